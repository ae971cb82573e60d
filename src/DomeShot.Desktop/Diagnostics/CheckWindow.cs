using System.Numerics;
using DomeShot.Desktop.Rendering;
using DomeShot.Desktop.Text;
using Microsoft.Xna.Framework.Graphics;
using platform.engine;
using platform.render;
using platform.ui;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// A window that draws a small scene through the real renderer, steps it frame by frame and judges what it drew:
    /// the shared part of the desktop's drawing checks. A check builds its scene, acts on the frames it names and
    /// ends with <see cref="Finish"/>; every problem it found is printed and makes the exit code 1.
    /// </summary>
    public abstract class CheckWindow : Microsoft.Xna.Framework.Game
    {
        protected readonly string path;
        protected readonly List<string> problems = new();
        protected EngineRuntime runtime;
        protected DrawList list;
        protected TextureRegistry textures;
        protected DrawListRenderer renderer;
        private FontLibrary fonts;
        private int frame;

        protected CheckWindow(string path, int width, int height, string title)
        {
            this.path = path;
            _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = width,
                PreferredBackBufferHeight = height,
                SynchronizeWithVerticalRetrace = false,
            };
            IsFixedTimeStep = false;
            Window.Title = title;
        }

        public int ExitCode { get; private set; } = 1;

        /// <summary>Runs a check to its end; a check that cannot start is reported and fails.</summary>
        protected static int RunCheck(Func<CheckWindow> make, string what)
        {
            try
            {
                using CheckWindow check = make();
                check.Run();
                return check.ExitCode;
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"DomeShot: the {what} could not run: {e}");
                return 1;
            }
        }

        protected int Width => GraphicsDevice.PresentationParameters.BackBufferWidth;
        protected int Height => GraphicsDevice.PresentationParameters.BackBufferHeight;

        protected override void LoadContent()
        {
            textures = new TextureRegistry(GraphicsDevice);
            fonts = FontLibrary.Load();
            renderer = new DrawListRenderer(GraphicsDevice, textures, fonts);
            runtime = new EngineRuntime(0);
            runtime.Application.ScreenWidth = Width;
            runtime.Application.ScreenHeight = Height;
            list = runtime.GetOrCreate(() => new DrawList());
            PrepareRuntime();
            UiSystem.For(runtime).Sprites = textures;
            BuildScene();
        }

        /// <summary>Services the scene needs on the runtime before it is built.</summary>
        protected virtual void PrepareRuntime() { }

        protected abstract void BuildScene();

        /// <summary>Called after the scene's frame-th step (from 1).</summary>
        protected abstract void OnFrame(int frame);

        protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
        {
            runtime.MakeCurrent();
            list.Clear();
            runtime.Frame(1f / 60f);
            OnFrame(++frame);
            base.Update(gameTime);
        }

        /// <summary>Prints the problems found, sets the exit code and closes the window.</summary>
        protected void Finish()
        {
            foreach (string p in problems) Console.WriteLine($"{path}: {p}");
            ExitCode = problems.Count == 0 ? 0 : 1;
            Exit();
        }

        /// <summary>Renders this frame's draw list off screen and reads its pixels back; optionally saves it to the check's path.</summary>
        protected XnaColor[] Render(bool save)
        {
            int w = Width, h = Height;
            using var target = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            GraphicsDevice.SetRenderTarget(target);
            renderer.Render(list, w, h);
            GraphicsDevice.SetRenderTarget(null);
            var pixels = new XnaColor[w * h];
            target.GetData(pixels);
            if (save)
                using (FileStream file = File.Create(path)) target.SaveAsPng(file, w, h);
            return pixels;
        }

        /// <summary>A camera over twelve upright coloured stripes on a yellow ground: a world whose every pixel is known.</summary>
        protected static void AddStripedWorld()
        {
            var cam = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
            cam.BackgroundColor = new Color(0.95f, 0.85f, 0.3f);
            Color[] stripes = { new(0.9f, 0.3f, 0.2f), new(0.2f, 0.7f, 0.3f), new(0.25f, 0.45f, 0.95f), new(0.95f, 0.95f, 0.95f) };
            for (int i = 0; i < 12; i++)
            {
                var stripe = new GameObject("Stripe").AddComponent<ShapeRenderer>();
                stripe.Transform.Position = new Vector3(-11f + i * 2f, 0f, 0f);
                stripe.Size = new Vector2(1f, 10f);
                stripe.Color = stripes[i % stripes.Length];
            }
        }

        protected override void UnloadContent()
        {
            runtime?.Quit();
            DisposeServices();
            renderer?.Dispose();
            fonts?.Dispose();
            textures?.Dispose();
            base.UnloadContent();
        }

        /// <summary>Releases what <see cref="PrepareRuntime"/> made, before the renderer goes.</summary>
        protected virtual void DisposeServices() { }
    }
}
