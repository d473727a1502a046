/*
 * Paints the window black outside the game's box by stretching a single black pixel over up to
 * four bars. Draw leaves the viewport on the whole window and SpriteBatch's states on the device,
 * so the caller sets its own afterwards.
 */
using Microsoft.Xna.Framework.Graphics;
using Vantaro.Desktop.Windowing;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Vantaro.Desktop.Drawing;

/// <summary>Blacks out the window around the game. It takes drawing, since a clear always fills the whole window.</summary>
internal sealed class LetterboxBars : IDisposable
{
    private readonly SpriteBatch _batch;
    private readonly Texture2D _black;

    public LetterboxBars(GraphicsDevice device)
    {
        _batch = new SpriteBatch(device);
        _black = new Texture2D(device, 1, 1);
        _black.SetData([XnaColor.Black]);
    }

    public void Draw(Letterbox box, Rectangle window)
    {
        if (box.Width == window.Width && box.Height == window.Height)
        {
            return;
        }

        _batch.GraphicsDevice.Viewport = new Viewport(window);
        _batch.Begin();
        Fill(window with { Width = box.Left });
        Fill(window with { Height = box.Top });
        // This bar and the next keep the window's full size and run past its edge, where the
        // viewport clips them: in a window 800 high, a box 600 high at 100 gives a last bar from
        // 700.
        Fill(window with { X = box.Left + box.Width });
        Fill(window with { Y = box.Top + box.Height });
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _black.Dispose();
    }

    private void Fill(Rectangle bar) => _batch.Draw(_black, bar, XnaColor.White);
}
