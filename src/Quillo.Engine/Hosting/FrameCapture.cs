/*
 * Turns a render target into a JPEG or PNG byte array or raw RGBA pixels. Both entry points settle
 * the output size and hand a reading callback to a shared helper, which passes it either the frame
 * itself or a resampled copy. PNG goes through the raw pixels and the engine's own encoder, JPEG
 * through the texture's own save method.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quillo.Engine.Hosting;

/// <summary>Reads a drawn frame back, resampled to another size first when asked, as pixels or as PNG or JPEG bytes.</summary>
internal static class FrameCapture
{
    public const float MinScale = 0.05f;
    public const float MaxScale = 4f;
    public const int MaxSide = 16384;
    public const int MaxFactor = 8;

    public static byte[] Encode(GraphicsDevice device, RenderTarget2D frame, CaptureFormat format, float scale)
    {
        // At least one pixel a side, since a target cannot have a zero size: 5 pixels at 0.05
        // round to 0 and become 1.
        var width = Math.Max(1, (int)MathF.Round(frame.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(frame.Height * scale));
        if (format == CaptureFormat.Png)
        {
            var pixels = ReadPixels(device, frame, width, height);
            return PngEncoder.Encode(pixels.Rgba, pixels.Width, pixels.Height);
        }
        return Resampled(device, frame, width, height, texture =>
        {
            using var stream = new MemoryStream();
            texture.SaveAsJpeg(stream, texture.Width, texture.Height);
            return stream.ToArray();
        });
    }

    public static CapturedFrame ReadPixels(GraphicsDevice device, RenderTarget2D frame, int width, int height) =>
        Resampled(device, frame, width, height, texture =>
        {
            // Four bytes a pixel, rows without padding.
            var pixels = new byte[texture.Width * texture.Height * 4];
            texture.GetData(pixels);
            return new CapturedFrame(texture.Width, texture.Height, pixels);
        });

    private static T Resampled<T>(GraphicsDevice device, RenderTarget2D frame, int width, int height, Func<Texture2D, T> read)
    {
        if (width == frame.Width && height == frame.Height)
        {
            return read(frame);
        }
        // Remembered because a capture may come while another target is bound.
        var previous = device.GetRenderTargets();
        using var scaled = new RenderTarget2D(device, width, height);
        using var batch = new SpriteBatch(device);
        device.SetRenderTarget(scaled);
        device.Clear(Color.Black);
        batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(frame, new Rectangle(0, 0, width, height), Color.White);
        batch.End();
        // Unbinds the copy before it is read; the read must also finish before the method returns
        // and disposes it.
        device.SetRenderTargets(previous);
        return read(scaled);
    }
}
