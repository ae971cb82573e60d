/*
 * Collects triangles in one growing vertex array and draws them in as few calls as the texture
 * changes allow. Both Add overloads append three vertices, first flushing what is pending if it
 * used another texture. Flush sets the device states, applies the effect and draws, so the
 * projection from SetViewport must be set before it runs. Triangles still pending after the last
 * Add reach the screen only through an explicit Flush.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// Textured, coloured triangles in window pixels, for the shapes a sprite batch cannot make (triangles,
    /// rings, radial fills). Vertices collect until the texture changes or the renderer flushes.
    /// </summary>
    internal sealed class TriangleBatch : IDisposable
    {
        private readonly GraphicsDevice device;
        private readonly BasicEffect effect;
        private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[768];
        /// <summary>
        /// Vertices filled so far, a multiple of three; the array beyond it holds stale data from
        /// earlier batches.
        /// </summary>
        private int count;
        private Texture2D texture;

        public TriangleBatch(GraphicsDevice device)
        {
            this.device = device;
            effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        }

        /// <summary>
        /// Read when Flush runs, not when a triangle is added, so flush before changing it or
        /// pending triangles take the new state.
        /// </summary>
        public RasterizerState Rasterizer { get; set; } = RasterizerState.CullNone;

        public void SetViewport(int width, int height)
        {
            // With top 0 and bottom at height, y grows downwards: in an 800x600 viewport (800,
            // 600) is the bottom right corner.
            effect.World = Matrix.Identity;
            effect.View = Matrix.Identity;
            effect.Projection = Matrix.CreateOrthographicOffCenter(0f, width, height, 0f, 0f, 1f);
        }

        /// <summary>Adds one triangle; positions are window pixels, uv are texture coordinates, colour premultiplied.</summary>
        public void Add(Texture2D tex, Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, Color color)
        {
            if (!ReferenceEquals(tex, texture))
            {
                Flush();
                texture = tex;
            }
            // Doubling once is enough, as a call adds three: at 768 of 768 the array grows to
            // 1536.
            if (count + 3 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
            vertices[count++] = new VertexPositionColorTexture(new Vector3(a, 0f), color, uvA);
            vertices[count++] = new VertexPositionColorTexture(new Vector3(b, 0f), color, uvB);
            vertices[count++] = new VertexPositionColorTexture(new Vector3(c, 0f), color, uvC);
        }

        /// <summary>Adds one triangle whose corners have their own (premultiplied) colours, for soft edges.</summary>
        public void Add(Texture2D tex, Vector2 a, Color colorA, Vector2 b, Color colorB, Vector2 c, Color colorC, Vector2 uv)
        {
            // All corners share one uv, so the texture gives a single sample and the corner
            // colours make the gradient.
            if (!ReferenceEquals(tex, texture))
            {
                Flush();
                texture = tex;
            }
            if (count + 3 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
            vertices[count++] = new VertexPositionColorTexture(new Vector3(a, 0f), colorA, uv);
            vertices[count++] = new VertexPositionColorTexture(new Vector3(b, 0f), colorB, uv);
            vertices[count++] = new VertexPositionColorTexture(new Vector3(c, 0f), colorC, uv);
        }

        public void Flush()
        {
            if (count == 0 || texture == null)
            {
                count = 0;
                return;
            }
            // Set on each flush because other drawing on the device may have changed them;
            // AlphaBlend expects premultiplied colours.
            device.BlendState = BlendState.AlphaBlend;
            device.DepthStencilState = DepthStencilState.None;
            device.RasterizerState = Rasterizer;
            device.SamplerStates[0] = SamplerState.LinearClamp;
            effect.Texture = texture;
            // Apply sends the texture and matrices to the device, so it must follow their
            // assignment and precede the draw.
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, count / 3);
            count = 0;
        }

        /// <summary>
        /// The device and textures come from outside and are left alone.
        /// </summary>
        public void Dispose() => effect.Dispose();
    }
}
