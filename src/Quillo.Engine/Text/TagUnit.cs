namespace Quillo.Engine.Text;

/// <summary>The unit of a tag's number: canvas units, a percentage, or ems of the current font size.</summary>
public enum TagUnit
{
    Units,
    Percent,
    Em,
}
