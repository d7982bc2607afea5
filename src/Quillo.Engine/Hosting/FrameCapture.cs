using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quillo.Engine.Hosting;

/// <summary>Encodes a drawn frame as PNG or JPEG bytes, resampled to a scale factor first when asked.</summary>
internal static class FrameCapture
{
    public const float MinScale = 0.05f;
    public const float MaxScale = 4f;

    public static byte[] Encode(GraphicsDevice device, RenderTarget2D frame, CaptureFormat format, float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(frame.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(frame.Height * scale));
        if (width == frame.Width && height == frame.Height)
        {
            return Save(frame, format);
        }
        var previous = device.GetRenderTargets();
        using var scaled = new RenderTarget2D(device, width, height);
        using var batch = new SpriteBatch(device);
        device.SetRenderTarget(scaled);
        device.Clear(Color.Black);
        batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(frame, new Rectangle(0, 0, width, height), Color.White);
        batch.End();
        device.SetRenderTargets(previous);
        return Save(scaled, format);
    }

    private static byte[] Save(Texture2D texture, CaptureFormat format)
    {
        if (format == CaptureFormat.Png)
        {
            var pixels = new byte[texture.Width * texture.Height * 4];
            texture.GetData(pixels);
            return PngEncoder.Encode(pixels, texture.Width, texture.Height);
        }
        using var stream = new MemoryStream();
        texture.SaveAsJpeg(stream, texture.Width, texture.Height);
        return stream.ToArray();
    }
}
