using Quillo.engagement.desktop;
using Quillo.Engine.Scene;

namespace Quillo.engagement;

/// <summary>Opens an address in the desktop's browser; a button of a template can be bound to it.</summary>
public sealed class OpenUrl : Component
{
    public DesktopAddressOpener addressOpener = new();

    /// <summary>Opens the address when it is an http or https one; true when it opened.</summary>
    public bool OpenURL(string? url) => addressOpener.open(url);
}
