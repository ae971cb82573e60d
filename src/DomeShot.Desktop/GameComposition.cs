using core.startup;
using DomeShot.Art;
using DomeShot.Art.Gallery;
using DomeShot.Desktop.Audio;
using platform.engine;
using platform.render;
using platform.ui;

namespace DomeShot.Desktop
{
    /// <summary>Plugs the game and its art into the host: the one place that knows both.</summary>
    public static class GameComposition
    {
        /// <summary>What the intro's logo shows; the rest is painted while it plays.</summary>
        public static readonly string[] FirstFrameIds = { "stadium/metro/sky", "ball/default", "ui/ribbon/gold" };

        public static void Install()
        {
            HostHooks.SpriteSource = () => ArtLibrary.Default.PaintAll();
            HostHooks.SoundSource = () => ArtLibrary.Default.SynthesizeAll();
            HostHooks.FirstFrameSprites = PaintFirstFrame;
            HostHooks.ArtVersion = () => Startup.ArtCache.KeyOf(typeof(ArtLibrary).Assembly);
            HostHooks.Gallery = folder => GalleryWriter.Render(folder);
            HostHooks.Boot = Boot;
        }

        private static SpriteImage[] PaintFirstFrame()
        {
            // Loading the painting library and building the painters take about as long each: side by side.
            Task painting = Task.Run(DomeShot.Art.Painting.Sketch.WarmUp);
            ArtLibrary library = ArtLibrary.Default;
            painting.Wait();
            return FirstFrameIds.AsParallel().AsOrdered().Select(library.Paint).ToArray();
        }

        private static void Boot(EngineRuntime runtime, HostOptions options)
        {
            var sprites = runtime.Get<ISpriteCatalog>();
            RenderSystem.For(runtime).SpriteCatalog = sprites;
            DomeShot.Art.Characters.CharacterSkeletons.Register(platform.render.skeleton.SkeletonCatalog.For(runtime), sprites);
            UiSystem ui = UiSystem.For(runtime);
            ui.Sprites = sprites;
            ui.SpriteBorders = sprites as ISpriteBorderSource;
            ui.TextMeasurer = runtime.Get<ITextMeasurer>() ?? ui.TextMeasurer;

            MonoGameAudioOutput output = runtime.Get<MonoGameAudioOutput>();
            if (output != null) platform.audio.Audio.Install(runtime, new DesktopAudioDevice(output));

            GameBoot.Install(runtime, options.Services == ServicesMode.Online
                ? platform.services.ServicesMode.Online
                : platform.services.ServicesMode.Local);
            platform.services.ServiceRegistry.Current.Clipboard = new SdlClipboard();
            // Sent when the first match starts; a release build ignores them.
            boosts.modifiers.StartupModifiers.Request(options.Modifiers);
            GameBoot.Start(runtime);
        }
    }
}
