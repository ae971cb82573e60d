using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// "--empty-window": a bare window of the same size that only clears itself, as the yardstick the bench
    /// measures the game's start-up and memory against. Runs --frames frames, writes --stats, and exits.
    /// </summary>
    public sealed class EmptyWindow : Game
    {
        private readonly HostOptions options;
        private readonly FrameReport report = new();
        private int frame;

        public EmptyWindow(HostOptions options)
        {
            this.options = options;
            _ = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = options.WindowWidth,
                PreferredBackBufferHeight = options.WindowHeight,
                SynchronizeWithVerticalRetrace = false,
            };
            IsFixedTimeStep = false;
        }

        protected override void Draw(GameTime gameTime)
        {
            GraphicsDevice.Clear(Color.Black);
            report.Record(default);
            base.Draw(gameTime);
            // Counted in drawn frames, so even one frame is on the screen before the figures are taken.
            if (++frame >= Math.Max(1, options.Frames))
            {
                if (options.StatsPath != null) report.Write(options.StatsPath);
                Exit();
            }
        }
    }
}
