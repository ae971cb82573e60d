/*
 * Draws a list with the shared renderer into a target kept between calls, then copies the pixels
 * to memory. The copy yields both the RGB bytes returned to the caller and a new texture
 * registered under the sprite id. The target and the pixel buffer are reused while the size stays
 * the same. Dispose releases the target only; the textures are handed to the registry.
 */
using Microsoft.Xna.Framework.Graphics;
using platform.engine;
using platform.render;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// Renders a draw list once into an off-screen target (24-bit depth, made once per size), reads it back as
    /// RGB and shows it as a sprite by id, then points drawing back at the window.
    /// </summary>
    public sealed class DesktopScreenCapture : IScreenCapture, IDisposable
    {
        private readonly GraphicsDevice device;
        private readonly DrawListRenderer renderer;
        private readonly TextureRegistry textures;
        private RenderTarget2D target;
        private XnaColor[] pixels = Array.Empty<XnaColor>();

        public DesktopScreenCapture(GraphicsDevice device, DrawListRenderer renderer, TextureRegistry textures)
        {
            this.device = device;
            this.renderer = renderer;
            this.textures = textures;
        }

        public CapturedPicture Render(DrawList list, int width, int height, string spriteId)
        {
            width = Math.Max(1, width);
            height = Math.Max(1, height);
            if (target == null || target.Width != width || target.Height != height)
            {
                target?.Dispose();
                target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24);
            }
            // The window is restored even when drawing throws, and the target has to be unbound
            // before GetData reads it.
            try
            {
                device.SetRenderTarget(target);
                renderer.Render(list, width, height);
            }
            finally
            {
                device.SetRenderTarget(null);
            }

            // The length must match the picture exactly, since the loop below runs over the whole
            // buffer while rgb is sized from width and height.
            if (pixels.Length != width * height) pixels = new XnaColor[width * height];
            target.GetData(pixels);
            var rgb = new byte[width * height * 3];
            for (int i = 0; i < pixels.Length; i++)
            {
                rgb[i * 3] = pixels[i].R;
                rgb[i * 3 + 1] = pixels[i].G;
                rgb[i * 3 + 2] = pixels[i].B;
                // Full alpha makes the sprite show as opaque, whatever alpha the drawing left
                // behind.
                pixels[i].A = 255;
            }
            var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
            texture.SetData(pixels);
            textures.SetTexture(spriteId, texture);
            EngineLog.Info($"Captured the camera's picture '{spriteId}' ({width}x{height}).");
            return new CapturedPicture(spriteId, width, height, rgb);
        }

        public void Dispose() => target?.Dispose();
    }
}
