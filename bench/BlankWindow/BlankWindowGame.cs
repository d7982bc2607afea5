using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BlankWindow;

/// <summary>The baseline of the start-up comparison: clears a 540 x 960 back buffer, presents one frame and exits.</summary>
public sealed class BlankWindowGame : Game
{
    private bool presented;

    public BlankWindowGame()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!presented)
        {
            presented = true;
            Exit();
        }
    }
}
