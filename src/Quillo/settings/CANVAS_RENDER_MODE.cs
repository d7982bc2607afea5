namespace Quillo.settings;

/// <summary>How the main canvas is drawn: over everything, or through a camera at a plane distance.</summary>
public enum CANVAS_RENDER_MODE
{
    SCREEN_SPACE_OVERLAY,
    SCREEN_SPACE_CAMERA,
}
