using System.Numerics;
using DomeShot.Desktop.Rendering;
using DomeShot.Desktop.Text;
using Microsoft.Xna.Framework.Input;
using platform.engine;
using platform.render;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// The window a second game on a data folder shows instead of booting: the reason, for a few seconds or
    /// until a key or a click. It runs without an engine run, so it writes nothing anywhere.
    /// </summary>
    public sealed class FolderInUseCard : Microsoft.Xna.Framework.Game
    {
        public const float ShowSeconds = 8f;
        // A key still held from starting the game must not close the card at once.
        private const float IgnoreInputSeconds = 0.5f;

        private static readonly Color Backdrop = new(0.10f, 0.13f, 0.22f);
        private static readonly Color Title = new(1f, 0.86f, 0.2f);

        private readonly string message;
        private readonly DrawList list = new();
        private TextureRegistry textures;
        private FontLibrary fonts;
        private DrawListRenderer renderer;
        private float shownSeconds;

        public FolderInUseCard(string message, int width, int height)
        {
            this.message = message;
            // The manager registers itself with the game; nothing else needs to hold it.
            _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = width,
                PreferredBackBufferHeight = height,
            };
            IsMouseVisible = true;
            Window.Title = "DomeShot";
        }

        public static void Show(string message, HostOptions options)
        {
            try
            {
                using var card = new FolderInUseCard(message, options.WindowWidth, options.WindowHeight);
                card.Run();
            }
            catch (Exception e)
            {
                // Without a window the message on the console is all the player gets.
                Console.Error.WriteLine($"DomeShot: the message window could not be shown: {e.Message}");
            }
        }

        protected override void LoadContent()
        {
            textures = new TextureRegistry(GraphicsDevice);
            fonts = FontLibrary.Load();
            renderer = new DrawListRenderer(GraphicsDevice, textures, fonts);
        }

        protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
        {
            shownSeconds += (float)gameTime.ElapsedGameTime.TotalSeconds;
            bool pressed = IsActive && (Keyboard.GetState().GetPressedKeyCount() > 0 || Mouse.GetState().LeftButton == ButtonState.Pressed);
            if (shownSeconds >= ShowSeconds || (shownSeconds >= IgnoreInputSeconds && pressed)) Exit();
            base.Update(gameTime);
        }

        protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
        {
            int w = GraphicsDevice.PresentationParameters.BackBufferWidth, h = GraphicsDevice.PresentationParameters.BackBufferHeight;
            list.Clear();
            list.Rect(DrawSpace.Screen, new Rect(0f, 0f, w, h), Backdrop);
            list.Text(DrawSpace.Screen, "DomeShot", FontLibrary.Display, h * 0.1f, new Vector2(w * 0.5f, h * 0.22f), Title, TextAlign.Center, order: 1);
            float size = h * 0.034f;
            string[] lines = Wrap(message, Math.Max(20, (int)(w / (size * 0.55f))));
            for (int i = 0; i < lines.Length; i++)
                list.Text(DrawSpace.Screen, lines[i], FontLibrary.Body, size, new Vector2(w * 0.5f, h * 0.45f + i * size * 1.5f), Color.White, TextAlign.Center, order: 1);
            list.Text(DrawSpace.Screen, "Press any key or click to close.", FontLibrary.Body, size * 0.8f, new Vector2(w * 0.5f, h * 0.85f),
                new Color(0.75f, 0.8f, 0.9f), TextAlign.Center, order: 1);
            renderer.Render(list, w, h);
            base.Draw(gameTime);
        }

        /// <summary>Breaks the text at spaces into lines of at most <paramref name="width"/> characters (a long path stays whole).</summary>
        internal static string[] Wrap(string text, int width)
        {
            var lines = new List<string>();
            var line = new System.Text.StringBuilder();
            foreach (string word in text.Split(' '))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > width)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                if (line.Length > 0) line.Append(' ');
                line.Append(word);
            }
            if (line.Length > 0) lines.Add(line.ToString());
            return lines.ToArray();
        }

        protected override void UnloadContent()
        {
            renderer?.Dispose();
            fonts?.Dispose();
            textures?.Dispose();
            base.UnloadContent();
        }
    }
}
