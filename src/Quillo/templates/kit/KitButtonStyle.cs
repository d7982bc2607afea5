namespace Quillo.templates.kit;

/// <summary>How much a kit button stands out: the one main action, an ordinary action, or a quiet outline.</summary>
public enum KitButtonStyle
{
    PRIMARY,
    SECONDARY,
    QUIET,
}
