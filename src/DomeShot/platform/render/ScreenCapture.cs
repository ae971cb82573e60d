using platform.engine;

namespace platform.render
{
    /// <summary>A picture read back from a render: RGB, 8 bits a channel, rows from the top, shown as a sprite by its id.</summary>
    public sealed class CapturedPicture
    {
        public CapturedPicture(string spriteId, int width, int height, byte[] rgb)
        {
            SpriteId = spriteId;
            Width = width;
            Height = height;
            Rgb = rgb;
        }

        public string SpriteId { get; }
        public int Width { get; }
        public int Height { get; }
        public byte[] Rgb { get; }
    }

    /// <summary>
    /// Renders a draw list once into an off-screen target of the given size, reads it back and makes it a
    /// sprite under <c>spriteId</c> (replacing an older one). The desktop host renders on the GPU.
    /// </summary>
    public interface IScreenCapture
    {
        CapturedPicture Render(DrawList list, int width, int height, string spriteId);
    }

    /// <summary>Where no renderer exists the picture is the camera's background colour.</summary>
    public sealed class HeadlessScreenCapture : IScreenCapture
    {
        public CapturedPicture Render(DrawList list, int width, int height, string spriteId)
        {
            width = Math.Max(1, width);
            height = Math.Max(1, height);
            var rgb = new byte[width * height * 3];
            Color bg = list.Camera.Background;
            byte r = ToByte(bg.R), g = ToByte(bg.G), b = ToByte(bg.B);
            for (int i = 0; i < rgb.Length; i += 3)
            {
                rgb[i] = r;
                rgb[i + 1] = g;
                rgb[i + 2] = b;
            }
            return new CapturedPicture(spriteId, width, height, rgb);
        }

        private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
    }

    /// <summary>The run's capture of what the main camera shows.</summary>
    public static class ScreenCapture
    {
        private sealed class Scratch
        {
            public readonly DrawList List = new();
        }

        /// <summary>Renders the main camera once at the given size; the host's capture, else a headless one.</summary>
        public static CapturedPicture RenderMainCamera(int width, int height, string spriteId)
        {
            EngineRuntime run = EngineRuntime.Current;
            IScreenCapture capture = run.Get<IScreenCapture>() ?? run.GetOrCreate(static () => new HeadlessScreenCapture());
            DrawList list = run.GetOrCreate(static () => new Scratch()).List;
            list.Clear();
            RenderSystem.For(run).RenderWorld(list);
            try
            {
                return capture.Render(list, width, height, spriteId);
            }
            finally
            {
                list.Clear();
            }
        }
    }
}
