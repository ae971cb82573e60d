using System.Reflection;
using DomeShot.Desktop.Audio;
using DomeShot.Desktop.Diagnostics;
using DomeShot.Desktop.Input;
using DomeShot.Desktop.Rendering;
using DomeShot.Desktop.Startup;
using core.loader;
using DomeShot.Desktop.Text;
using Microsoft.Xna.Framework;
using platform.engine;
using platform.input;
using platform.render;

namespace DomeShot.Desktop
{
    /// <summary>
    /// The window and its loop: one engine frame per update at a fixed 60 fps without vertical sync, real
    /// input in, the frame's draw list out, and the window's focus and closing passed on as the application's
    /// pause, focus and quit. Screenshot and scripted runs step exactly 1/60 s a frame and ignore the real
    /// devices and the window's focus, so they repeat.
    /// </summary>
    public sealed class DomeShotGame : Game
    {
        public const float FrameSeconds = 1f / 60f;
        private static readonly TimeSpan WorkerSettleTimeout = TimeSpan.FromSeconds(10);
        // At most this much real time a frame for the requests under way: an answer that never comes holds each frame
        // this long until the request's own time-out.
        private static readonly TimeSpan WebSettleBudget = TimeSpan.FromMilliseconds(50);
        private static readonly DateTime FreshProfileStart = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

        private readonly HostOptions options;
        // A fixed-step run keeps the loaders' worker still while a frame runs; it works only when settled.
        private IDisposable workerHold;
        private readonly string folderLockProblem;
        private readonly GraphicsDeviceManager graphics;

        private EngineRuntime runtime;
        private ManualDeviceClock fixedClock;
        private global::platform.web.WebRequests settledWeb;
        private InputState input;
        private DrawList drawList;
        private TextureRegistry textures;
        private FontLibrary fonts;
        private DrawListRenderer renderer;
        private MonoGameAudioOutput audio;
        private DesktopInput desktopInput;
        private InputScript script;
        private ScreenshotCapture capture;
        private DesktopScreenCapture cameraCapture;
        private readonly List<string> pendingShots = new();
        private FrameReport report;
        private ScreenReport screenReport;
        private Task<(StartupArt Art, PackedAtlas First)> earlyArt;
        private bool firstFrameArtTaken;
        private int artTaken;
        private readonly TaskCompletionSource firstFrameShown = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// How long painting and synthesising wait for the first frame at most: they would take every core from the
        /// boot that makes it, yet a first frame that never comes must not hold the rest of the art back for ever.
        /// </summary>
        public static readonly TimeSpan HeavyArtWaitsForFirstFrame = TimeSpan.FromSeconds(3);
        private Task<FontLibrary> earlyFonts;
        private Task<MonoGameAudioOutput> earlyAudio;
        private StartupProbe probe;
        private long frameStartedAt;
        private int frame;
        private bool focused = true;
        private bool resizing;
        private readonly StartupJitProfile jitProfile;

        /// <param name="folderLockProblem">Why the data folder could not be locked, or null when it is held.</param>
        public DomeShotGame(HostOptions options, string folderLockProblem = null)
        {
            this.options = options;
            this.folderLockProblem = folderLockProblem;
            graphics = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = options.WindowWidth,
                PreferredBackBufferHeight = options.WindowHeight,
                SynchronizeWithVerticalRetrace = false,
                PreferMultiSampling = false,
                IsFullScreen = false,
                // Atlas pages are up to 2048 wide and 4096 tall, beyond the smaller profile's limit.
                GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
            };
            TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
            // A screenshot run has nothing to wait for: it steps fixed frames as fast as the machine draws them,
            // unless it is paced as a player's run.
            IsFixedTimeStep = options.ScreenshotPath == null || options.Paced;
            IsMouseVisible = true;
            Window.Title = "DomeShot";
            Window.AllowUserResizing = true;
            if (options.Unattended) InactiveSleepTime = TimeSpan.Zero;

            Activated += (_, _) => OnWindowFocus(true);
            Deactivated += (_, _) => OnWindowFocus(false);
            // The window's close button and every other way out end the run the same way (quit, tear-down, save).
            Exiting += (_, _) =>
            {
                screenReport?.End(ScriptFrame);
                runtime?.Quit();
            };
            Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
            jitProfile = StartupJitProfile.Start(options.DataDir);
            BeginWithoutWindow();
        }

        /// <summary>What the process should exit with: 0, or 1 when a screenshot could not be saved.</summary>
        public int ExitCode { get; private set; }

        public EngineRuntime Runtime => runtime;
        public MonoGameAudioOutput Audio => audio;
        public TextureRegistry Textures => textures;

        /// <summary>
        /// What needs no window starts before there is one: the first frame's pictures (and behind them every other
        /// picture and sound), the fonts and the audio device are made on worker threads while the window and its
        /// GPU context open.
        /// </summary>
        private void BeginWithoutWindow()
        {
            if (options.StatsPath != null)
            {
                report = new FrameReport();
                report.Note(jitProfile);
                if (options.MainEnteredAt != 0)
                    report.Timeline.MarkAt("main", FrameReport.SinceProcessStart() - System.Diagnostics.Stopwatch.GetElapsedTime(options.MainEnteredAt).TotalMilliseconds);
            }
            StartupTimeline timeline = report?.Timeline;
            timeline?.Mark("game_made");
            earlyArt = Task.Run(() =>
            {
                EnsureDataFolder(options.DataDir);
                ArtCache cache = OpenArtCache(options.DataDir);
                // Only the first frame's few pictures are made before this returns; the heavy art work goes on behind it.
                StartupArt art = StartupArt.Begin(cache, HostHooks.FirstFrameSprites, AfterFirstFrame(HostHooks.SpriteSource), AfterFirstFrame(HostHooks.SoundSource), out PackedAtlas first);
                timeline?.Mark("first_art");
                if (timeline != null)
                {
                    art.Atlas.ContinueWith(_ => timeline.Mark("sprites_made"), TaskScheduler.Default);
                    art.Clips.ContinueWith(_ => timeline.Mark("sounds_made"), TaskScheduler.Default);
                }
                return (art, first);
            });
            earlyFonts = Task.Run(() =>
            {
                FontLibrary library = FontLibrary.Load();
                timeline?.Mark("fonts");
                return library;
            });
            // Opening the audio device (or finding there is none) takes a while and needs no window either.
            // The boot reads the build flavour first thing; that record is the JSON reader's first use anywhere,
            // whose warm-up costs far more than the read, and the window takes longer to open than both.
            _ = Task.Run(() => debug.ReleaseVersionCheck.BuiltIn);
            earlyAudio = Task.Run(() =>
            {
                var output = new MonoGameAudioOutput();
                timeline?.Mark("audio");
                return output;
            });
        }

        // A source the cache cannot stand in for (an empty or stale one) paints or synthesises only once the first
        // frame is on the screen; read from the cache, the art needs no wait.
        private Func<IEnumerable<T>> AfterFirstFrame<T>(Func<IEnumerable<T>> source) => source == null ? null : () =>
        {
            firstFrameShown.Task.Wait(HeavyArtWaitsForFirstFrame);
            return source();
        };

        protected override void EndDraw()
        {
            base.EndDraw();
            firstFrameShown.TrySetResult();
        }

        protected override void LoadContent()
        {
            report?.Timeline.Mark("window");
            if (report != null || options.StopAtLobby || options.ScriptPath != null) probe = new StartupProbe(report?.Timeline ?? new StartupTimeline());
            textures = new TextureRegistry(GraphicsDevice);
            fonts = earlyFonts.GetAwaiter().GetResult();
            renderer = new DrawListRenderer(GraphicsDevice, textures, fonts);
            capture = new ScreenshotCapture(GraphicsDevice);
            audio = earlyAudio.GetAwaiter().GetResult();
            audio.FrameLocked = options.Deterministic;
            report?.Timeline.Mark("devices");

            int seed = options.SeedGiven ? options.Seed : options.Deterministic ? 0 : Environment.TickCount;
            runtime = new EngineRuntime(seed);
            ApplicationState app = runtime.Application;
            app.PersistentDataPath = options.DataDir;
            app.Version = ReadVersion();
            app.TargetFrameRate = 60;
            app.VSyncCount = 0;
            app.StepsFixedFrames = options.Deterministic;
            if (options.Deterministic) workerHold = LoaderWorker.Shared.Hold();
            // A played run answers the loaders' quick returns within the frame; a fixed-step run settles the worker
            // between frames instead, so each frame sees the same progress on any machine.
            else runtime.MainThread.SettleWorkers = LoaderWorker.Shared.WaitIdle;
            if (options.Deterministic) runtime.Clock = fixedClock = new ManualDeviceClock(ScriptedRunStart(), TimeZoneInfo.Utc);
            // A fixed-step run steps its frames far faster than the real clock; the requests it sends are settled
            // between frames, or the game's frame-counted waits give up on an answer a busy machine is still bringing.
            if (options.Deterministic) global::platform.web.Web.Use(runtime, settledWeb = new global::platform.web.WebRequests());
#if RELEASE_BUILD
            app.IsReleaseBuild = true;
#endif
            UpdateScreenSize();

            global::platform.input.Input.Install(runtime);
            input = runtime.GetOrCreate(() => new InputState());
            drawList = runtime.GetOrCreate(() => new DrawList());
            runtime.Set<ISpriteCatalog>(textures);
            runtime.Set<ITextMeasurer>(new FontStashTextMeasurer(fonts));
            runtime.Set(audio);
            cameraCapture = new DesktopScreenCapture(GraphicsDevice, renderer, textures);
            runtime.Set<IScreenCapture>(cameraCapture);

            desktopInput = new DesktopInput(Window);
            if (options.ScriptPath != null)
            {
                script = InputScript.Load(options.ScriptPath);
                script.FocusChanged = ApplyFocus;
                script.QuitRequested = Close;
                script.ShotRequested = name => pendingShots.Add(name);
                script.LobbyShown = () => probe?.LobbyReached == true;
                script.TopDialog = ui.dialogs.ScreenOnTop.TopDialog;
                script.Score = () => match.BaseGameManager.Instance is match.BaseGameManager m ? (m.PlayerScore, m.EnemyScore) : null;
            }

            // Finished on the main thread: the pages go to the GPU, the clips to the audio device.
            Task<PackedAtlas> atlas = earlyArt.ContinueWith(early => early.Result.Art.Atlas, TaskScheduler.Default).Unwrap();
            Task<List<DomeShot.Art.SoundClip>> clips = earlyArt.ContinueWith(early => early.Result.Art.Clips, TaskScheduler.Default).Unwrap();
            var pictures = new BackgroundWork("Sprites", BackgroundWorkKind.Pictures, atlas, UseAtlas, options.Deterministic || options.TestCard);
            var sounds = new BackgroundWork("Sounds", BackgroundWorkKind.Sounds, clips, RegisterSounds, options.Deterministic || options.TestCard);
            BackgroundWork.Register(runtime, pictures);
            BackgroundWork.Register(runtime, sounds);

            if (options.TestCard)
            {
                TakeFirstFrameArt();
                pictures.Poll();
                sounds.Poll();
                TestCard.Install(runtime, drawList, textures);
            }
            else
            {
                try
                {
                    HostHooks.Boot?.Invoke(runtime, options);
                }
                catch (Exception e)
                {
                    EngineLog.Error($"Booting the game failed: {e}");
                }
            }
            report?.Timeline.Mark("boot");
            if (!options.TestCard) screenReport = ScreenReport.Start(options.ReportPath);
            TakeFirstFrameArt();
            SelfCheckCard.Install(runtime, drawList);
            if (folderLockProblem != null)
                EngineLog.Warning($"The data folder '{options.DataDir}' could not be locked ({folderLockProblem}); another game could share it.");
            EngineLog.Info($"DomeShot {app.Version}: seed {seed}, data in {app.PersistentDataPath}, {textures.Count} sprites, services {options.Services.ToString().ToLowerInvariant()}.");
        }

        protected override void Update(GameTime gameTime)
        {
            frameStartedAt = System.Diagnostics.Stopwatch.GetTimestamp();
            float delta = FrameDelta(options.Deterministic || IsFixedTimeStep, gameTime.ElapsedGameTime);
            UpdateScreenSize();

            if (script != null)
            {
                desktopInput.Discard();
                script.Apply(frame, input);
            }
            else if (focused && IsActive)
            {
                desktopInput.Feed(input);
            }
            else
            {
                desktopInput.Discard();
            }

            // A played run takes the art in the first frame it is ready after the logo is on the screen (taking it
            // sooner would hold the first frame up with the pages' upload); a fixed-step run where the game first asks for it.
            if (!options.Deterministic && firstFrameShown.Task.IsCompleted) BackgroundWork.AllFinished(runtime);

            if (options.Deterministic)
            {
                // As the test host does: the loaders' worker finishes what it was given before the frame reads its progress.
                LoaderWorker.Shared.WaitIdle(WorkerSettleTimeout);
                settledWeb?.WaitIdle(WebSettleBudget);
                fixedClock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            }

            // The host owns the frame boundary: the list fills during the frame and is drawn after it.
            drawList.Clear();
            runtime.Frame(delta);
            frame++;
            audio.Update();
            probe?.AfterFrame(runtime);
            jitProfile?.AfterFrame(StartupJitProfile.LoadingEnded());
            SavePendingShots();

            if (options.ScreenshotPath != null && (ScriptFrame == options.Frames || (options.StopAtLobby && probe.LobbyReached && probe.FramesInLobby >= options.AfterLobbyFrames)))
            {
                WriteReport();
                ExitCode = capture.Save(renderer, drawList, GraphicsDevice.PresentationParameters.BackBufferWidth,
                    GraphicsDevice.PresentationParameters.BackBufferHeight, options.ScreenshotPath) ? 0 : 1;
                Close();
            }
            else if (runtime.Application.QuitRequested)
            {
                Close();
            }
            // A stepped screenshot run saves its pictures from the frame's draw list itself: the window's own
            // drawing would only cost the software renderer of a virtual display most of each frame.
            if (DrawsOnlyItsPictures)
            {
                firstFrameShown.TrySetResult();
                SuppressDraw();
            }
            base.Update(gameTime);
        }

        private bool DrawsOnlyItsPictures => options.ScreenshotPath != null && options.Deterministic && options.StatsPath == null;

        /// <summary>The frame the script has reached: the run's frames less those it held at its "lobby" lines.</summary>
        private int ScriptFrame => frame - (script?.HeldFrames ?? 0);

        /// <summary>
        /// The game time a frame moves on. A fixed step is exactly 1/60 s: the window's step is a whole number of
        /// ticks (a little short of it), and three of those fall short of a 0.05 s wait, which then takes a fourth frame.
        /// </summary>
        public static float FrameDelta(bool fixedSteps, TimeSpan elapsed) => fixedSteps ? FrameSeconds : (float)elapsed.TotalSeconds;

        /// <summary>
        /// A scripted run's device clock starts where the profile was left (its saved game clock), or at a fixed
        /// moment for a fresh one, and moves 1/60 s a frame: refills, countdowns and day boundaries then come out
        /// the same whenever the run is made.
        /// </summary>
        private static DateTime ScriptedRunStart()
        {
            string saved = global::platform.storage.Preferences.GetString(global::core.timers.GlobalTimer.TIME_KEY);
            return global::core.timers.StoredDateText.TryParse(saved, out DateTimeOffset left) ? left.UtcDateTime : FreshProfileStart;
        }

        /// <summary>Saves the frame just run for each "shot" of the script, beside the --screenshot picture.</summary>
        private void SavePendingShots()
        {
            if (pendingShots.Count == 0) return;
            string folder = options.ScreenshotPath != null ? Path.GetDirectoryName(Path.GetFullPath(options.ScreenshotPath)) : runtime.Application.PersistentDataPath;
            foreach (string name in pendingShots)
            {
                screenReport?.Shot(name, ScriptFrame);
                capture.Save(renderer, drawList, GraphicsDevice.PresentationParameters.BackBufferWidth,
                    GraphicsDevice.PresentationParameters.BackBufferHeight, Path.Combine(folder, name + ".png"));
            }
            pendingShots.Clear();
        }

        protected override void Draw(GameTime gameTime)
        {
            long drawStartedAt = System.Diagnostics.Stopwatch.GetTimestamp();
            renderer.Render(drawList, GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
            if (report != null)
            {
                double total = System.Diagnostics.Stopwatch.GetElapsedTime(frameStartedAt).TotalMilliseconds;
                double drawMs = System.Diagnostics.Stopwatch.GetElapsedTime(drawStartedAt).TotalMilliseconds;
                report.Timeline.AddFrame(total - drawMs, drawMs);
                report.Record(renderer.LastFrame);
            }
            textures.EndFrame();
            // Pages that come up or leave the GPU leave their read buffers behind as garbage to hand back. Not after
            // the first frame: its few pages leave little, and a full collection there would only hold the logo up.
            textures.ResidencyChanged ??= MemoryTrim.AfterLoading;
            base.Draw(gameTime);
        }

        private void WriteReport()
        {
            report?.Write(options.StatsPath, textures, renderer?.DescribeLastBatches());
            report = null;
        }

        /// <summary>Quits the run (its objects are torn down and the preferences written) and closes the window.</summary>
        private void Close()
        {
            screenReport?.End(ScriptFrame);
            runtime?.Quit();
            Exit();
        }

        private void OnWindowFocus(bool hasFocus)
        {
            // Scripted and screenshot runs take focus from the script only: a window under Xvfb may never get any.
            if (options.Unattended) return;
            ApplyFocus(hasFocus);
        }

        private void ApplyFocus(bool hasFocus)
        {
            if (runtime == null || focused == hasFocus) return;
            focused = hasFocus;
            // As on a phone: focus goes before the pause when leaving, and comes back after it when returning.
            if (hasFocus)
            {
                runtime.SetPaused(false);
                runtime.SetFocus(true);
            }
            else
            {
                input.ReleaseAll();
                runtime.SetFocus(false);
                runtime.SetPaused(true);
            }
        }

        private void OnClientSizeChanged()
        {
            if (resizing) return;
            Rectangle bounds = Window.ClientBounds;
            if (bounds.Width <= 0 || bounds.Height <= 0) return;
            if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight) return;
            resizing = true;
            try
            {
                graphics.PreferredBackBufferWidth = bounds.Width;
                graphics.PreferredBackBufferHeight = bounds.Height;
                graphics.ApplyChanges();
            }
            finally
            {
                resizing = false;
            }
            EngineLog.Info($"Window resized to {bounds.Width}x{bounds.Height}.");
            UpdateScreenSize();
        }

        private void UpdateScreenSize()
        {
            if (runtime == null) return;
            int w = GraphicsDevice.PresentationParameters.BackBufferWidth;
            int h = GraphicsDevice.PresentationParameters.BackBufferHeight;
            ApplicationState app = runtime.Application;
            if (app.ScreenWidth == w && app.ScreenHeight == h) return;
            app.ScreenWidth = w;
            app.ScreenHeight = h;
            if (options.ScreenshotPath != null) capture.EnsureTarget(w, h);
        }

        /// <summary>
        /// Uploads the first frame's pictures. Taken after the boot, which needs none of them: on a start that has
        /// to paint them, the painting and the boot run side by side.
        /// </summary>
        private void TakeFirstFrameArt()
        {
            if (firstFrameArtTaken) return;
            firstFrameArtTaken = true;
            (StartupArt art, PackedAtlas first) = earlyArt.GetAwaiter().GetResult();
            textures.Use(first);
            report?.Note(art.Made);
            report?.Timeline.Mark("first_art_taken");
        }

        private void UseAtlas(Task work)
        {
            report?.Timeline.Mark("sprites_taken");
            if (work is Task<PackedAtlas> { IsCompletedSuccessfully: true } done)
            {
                textures.Use(done.Result);
                // Text draws from the atlas page of the match screen's pictures when the atlas keeps room for it.
                fonts.PlaceGlyphsOn(textures.TryGetGlyphArea(out var glyphPage, out var glyphArea) ? glyphPage : null, glyphArea);
            }
            else EngineLog.Error($"Painting the sprites failed: {work.Exception?.GetBaseException()}");
            ArtTaken();
            EngineLog.Info($"Start-up: {textures.Count} sprites on {textures.PageCount} textures.");
        }

        private void RegisterSounds(Task work)
        {
            if (work is not Task<List<DomeShot.Art.SoundClip>> { IsCompletedSuccessfully: true } done)
            {
                EngineLog.Error($"Synthesising the sounds failed: {work.Exception?.GetBaseException()}");
                ArtTaken();
                return;
            }
            foreach (DomeShot.Art.SoundClip clip in done.Result) audio.Register(clip);
            // The device holds its own copy of every clip now; the finished task would otherwise keep the samples alive.
            done.Result.Clear();
            report?.Timeline.Mark("sounds_taken");
            ArtTaken();
        }

        // Once the pictures and the sounds are both taken (and written to the cache, on a start that made them),
        // what making them left behind is garbage spread over the painters' threads: hand it back, once.
        private void ArtTaken()
        {
            if (++artTaken == 2) MemoryTrim.AfterLoading();
        }

        private static ArtCache OpenArtCache(string dataDir)
        {
            string version = HostHooks.ArtVersion?.Invoke();
            if (version == null) return null;
            try
            {
                // The search for what killed writes left behind is the slowest part of opening the folder, and the
                // first frame's pictures wait on this: it goes on beside them.
                var folder = new platform.storage.DataFolder(dataDir, clearLeftovers: false);
                _ = Task.Run(folder.RemoveLeftoverTemporaryFiles);
                return new ArtCache(folder, version);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                EngineLog.Warning($"Start-up: no art cache in '{dataDir}' ({e.Message}); painting everything.");
                return null;
            }
        }

        private static void EnsureDataFolder(string path)
        {
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                EngineLog.Error($"The data folder '{path}' could not be created: {e.Message}");
            }
        }

        private static string ReadVersion()
        {
            Assembly a = typeof(DomeShotGame).Assembly;
            string info = a.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            if (!string.IsNullOrEmpty(info))
            {
                int plus = info.IndexOf('+');
                return plus >= 0 ? info[..plus] : info;
            }
            Version v = a.GetName().Version;
            return v == null ? "0.0.0" : $"{v.Major}.{v.Minor}.{v.Build}";
        }

        protected override void UnloadContent()
        {
            WriteReport();
            workerHold?.Dispose();
            desktopInput?.Dispose();
            capture?.Dispose();
            cameraCapture?.Dispose();
            renderer?.Dispose();
            fonts?.Dispose();
            textures?.Dispose();
            audio?.Dispose();
            base.UnloadContent();
        }
    }
}
