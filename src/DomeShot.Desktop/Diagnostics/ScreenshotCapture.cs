/*
 * Takes a screenshot by redirecting the graphics device to an off-screen target, rendering the
 * draw list there and encoding the target as PNG. The target is kept between captures and replaced
 * when the size changes, so a reference from EnsureTarget is valid until the next call with
 * another size, or Dispose.
 */
using DomeShot.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;
using platform.engine;
using platform.render;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>Renders a draw list into an off-screen target of the window's size and saves it as PNG.</summary>
    public sealed class ScreenshotCapture : IDisposable
    {
        private readonly GraphicsDevice device;
        private RenderTarget2D target;

        public ScreenshotCapture(GraphicsDevice device)
        {
            this.device = device;
        }

        /// <summary>Keeps the target the window's size; a resized window gets a new one.</summary>
        public RenderTarget2D EnsureTarget(int width, int height)
        {
            if (target != null && target.Width == width && target.Height == height) return target;
            target?.Dispose();
            target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            return target;
        }

        /// <summary>
        /// Returns true once the file is written; a failure is logged and returned as false rather
        /// than thrown.
        /// </summary>
        public bool Save(DrawListRenderer renderer, DrawList list, int width, int height, string path)
        {
            try
            {
                RenderTarget2D rt = EnsureTarget(width, height);
                device.SetRenderTarget(rt);
                renderer.Render(list, width, height);
                // The target must be unbound before its pixels are read back for the PNG.
                device.SetRenderTarget(null);

                string folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                using (FileStream file = File.Create(path)) rt.SaveAsPng(file, width, height);
                EngineLog.Info($"Screenshot saved: {Path.GetFullPath(path)} ({width}x{height}).");
                return true;
            }
            catch (Exception e)
            {
                // A failure in Render would otherwise leave later drawing going to the off-screen
                // target.
                device.SetRenderTarget(null);
                EngineLog.Error($"The screenshot '{path}' could not be saved: {e.Message}");
                return false;
            }
        }

        public void Dispose() => target?.Dispose();
    }
}
