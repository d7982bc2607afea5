namespace Quillo.Engine.Hosting;

/// <summary>
/// The display's scale relative to 96 dots per inch, read from SDL. Any failure, such as the offscreen
/// driver knowing no display, means a scale of 1.
/// </summary>
internal static class DisplayScale
{
    private const float BaseDpi = 96f;
    private const float MaxScale = 3f;

    public static unsafe float Read()
    {
        if (!SdlNative.TryGetExport("SDL_GetDisplayDPI", out var export))
        {
            return 1f;
        }
        var getDpi = (delegate* unmanaged[Cdecl]<int, float*, float*, float*, int>)export;
        float diagonal, horizontal, vertical;
        return getDpi(0, &diagonal, &horizontal, &vertical) == 0 && horizontal > 0f ? FromDpi(horizontal) : 1f;
    }

    /// <summary>Whole quarter steps from 1 to 3: 96 dpi is 1, 144 is 1.5, 192 is 2.</summary>
    public static float FromDpi(float dpi) => Math.Clamp(MathF.Round(dpi / BaseDpi * 4f) / 4f, 1f, MaxScale);
}
