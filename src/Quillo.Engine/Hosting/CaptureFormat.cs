/*
 * Selects the encoding of the image bytes a screen capture returns.
 */
namespace Quillo.Engine.Hosting;

public enum CaptureFormat
{
    Png,
    Jpeg,
}
