using core.animation;
using platform.render.skeleton;
using System.Numerics;
using core.connectivity;
using core.Dialogs;
using core.eventsystem;
using core.loader;
using core.sdk;
using data.catalogue;
using data.remote;
using platform.engine;
using platform.ui;
using data.save;
using ui.dialogs;

namespace core.startup
{
    /// <summary>
    /// The menu scene: the objects that live for the whole run (update hub, connectivity watch, configuration
    /// storage, dialog layer, loader pipeline, start-up object, version label) and the loading screen.
    /// </summary>
    public static class MenuScene
    {
        public const string Name = "menu";
        public const string LoadingTerm = "Startup/Loading";

        public const int RemoteConfigsPriority = 2;
        public const int DialogsPriority = 10;
        public const int PicturesPriority = 4;
        public const int SkeletonsPriority = 5;
        public const int SkinsPriority = 6;
        public const int SoundsPriority = 19;
        public const int AudioPriority = 20;
        public const int AnalyticsPriority = 21;
        public const int LocationPriority = 15;
        public const int InAppPriority = 16;

        /// <summary>The loaders of the game, in the order they are listed; the pipeline sorts them by priority.</summary>
        public static Func<List<BaseLoader>> LoaderList
        {
            get => EngineRuntime.Current.GetOrCreate(static () => new LoaderChoice()).List ?? DefaultLoaders;
            set => EngineRuntime.Current.GetOrCreate(static () => new LoaderChoice()).List = value;
        }

        private sealed class LoaderChoice
        {
            public Func<List<BaseLoader>> List;
        }

        public static List<BaseLoader> DefaultLoaders()
        {
            List<BaseLoader> loaders = ServiceSdkLoaders.CreateListed();
            BaseLoader signIn = loaders.Find(static l => l is SignInServiceLoader);
            var remote = new RemoteConfigsLoader { Name = nameof(RemoteConfigsLoader), Priority = RemoteConfigsPriority, IsCritical = true };
            if (signIn != null) remote.Dependencies.Add(signIn);
            loaders.Add(remote);
            // The host paints and synthesises on other threads while the logo plays; what needs the result waits for it.
            var pictures = new List<BaseLoader>();
            var sounds = new List<BaseLoader>();
            foreach (BackgroundWork work in BackgroundWork.Of(EngineRuntime.Current))
            {
                bool isPictures = work.Kind == BackgroundWorkKind.Pictures;
                BackgroundWorkLoader wait = BackgroundWorkLoader.For(work, isPictures ? PicturesPriority : SoundsPriority, critical: isPictures);
                (isPictures ? pictures : sounds).Add(wait);
                loaders.Add(wait);
            }
            // Character skeletons are built during loading, so the first match does not stall on them.
            var skeletons = new SkeletonDataLoader(SkeletonCatalog.Current.Names)
            {
                Name = nameof(SkeletonDataLoader), Priority = SkeletonsPriority, IsCritical = true,
            };
            skeletons.Dependencies.AddRange(pictures);
            loaders.Add(skeletons);
            // Every character's look with every weapon, one character a frame under the loading bar.
            var skins = new bots.SkinChangeDoll { Name = nameof(bots.SkinChangeDoll), Priority = SkinsPriority, IsCritical = true };
            skins.Dependencies.Add(skeletons);
            loaders.Add(skins);
            // Not critical: the detection never holds the game back, and the rules use earlier runs' answer meanwhile.
            loaders.Add(new services.country.LocationLoader { Name = nameof(services.country.LocationLoader), Priority = LocationPriority });
            // Not critical: a store that is down keeps retrying while the game goes on.
            loaders.Add(new shop.InAppLoader { Name = nameof(shop.InAppLoader), Priority = InAppPriority });
            loaders.Add(new DialogsLoader { Name = nameof(DialogsLoader), Priority = DialogsPriority, IsCritical = true });
            // Not critical: the game opens without waiting for its sounds.
            var audio = new match_ui.audio.AudioAssets { Name = nameof(match_ui.audio.AudioAssets), Priority = AudioPriority };
            audio.Dependencies.AddRange(sounds);
            loaders.Add(audio);
            // Not critical either: the trackers start at frame ends while the game goes on.
            loaders.Add(new services.analytics.AnalyticsController { Name = nameof(services.analytics.AnalyticsController), Priority = AnalyticsPriority });
            return loaders;
        }

        public static void Build(Scene scene)
        {
            StartupViews.MainCamera(StartupViews.SkyColour);

            GameUpdateHub hub = new GameObject("Update Hub").AddComponent<GameUpdateHub>();
            var connectionObject = new GameObject("Internet Connection");
            GameObject.DontDestroyOnLoad(connectionObject);
            AppInternetConnection connection = connectionObject.AddComponent<AppInternetConnection>();
            // The catalogue is read once: the storage counts the characters of the catalogue's own collection.
            GameRewards rewards = GameRewards.LoadBuiltIn(new BaseRewardsHolder[] { global::rewards.RateUsRewardsHolder.Current, global::rewards.NoAdsRewardsHolder.Current });
            ConfigStorage storage = ConfigStorage.Create(ConfigStorageAssets.LoadBuiltIn(rewards?.Characters));
            DialogManager.Create();
#if !RELEASE_BUILD
            debug.buttons.HiddenModeScreen.Build();
#endif
            services.notifications.NotificationsSetup.Create();
            services.analytics.queue.AnalyticsDataCustodian.Create();
            LoadDataSystem pipeline = LoadDataSystem.Create(LoaderList(), p =>
            {
                p.AttributionLoader = ServiceSdkLoaders.CreateAttribution();
                p.BannerManager = services.ads.BannerManager.Create();
                p.WalletShop = shop.wallet.channel.WalletChannel.Create();
                // A save owed by a claim made while loading is written as soon as loading has finished.
                p.AfterLoad = ClaimSave.WriteOwed;
            });

            var startUp = new GameObject("Initial Manager");
            startUp.SetActive(false);
            InitialManager initial = startUp.AddComponent<InitialManager>();
            startUp.AddComponent<daily.loginRewards.FirstDayChecker>();
            initial.Hub = hub;
            initial.InternetConnection = connection;
            initial.LoadDataSystem = pipeline;
            // The tutorial's end loads the ads again through this loader.
            pipeline.AdsLoader ??= pipeline.GetLoaderObject<services.ads.AdsManager>();
            initial.ConfigStorage = storage;
            initial.Rewards = rewards;
            startUp.SetActive(true);

            BuildBackdrop();
            BuildLoadingScreen();
            BuildVersionLabel();
            services.ads.AdsSdkStarter.Create();
            shop.purchase.SandboxPurchaseSheet.Install(platform.services.ServiceRegistry.Current.Billing as platform.services.LocalSandboxStore);
            _ = shop.PurchasePopupController.Shared;
        }

        // Always shown, also behind the terms of use on a first start.
        private static void BuildBackdrop()
        {
            Canvas canvas = StartupViews.ScreenCanvas("Menu Backdrop", 0);
            var root = (RectTransform)canvas.Transform;
            StartupViews.StadiumBackdrop(root, "metro");
            StartupViews.TitleRibbon(root, new Vector2(0.5f, 1f), new Vector2(0f, -150f));
        }

        private static void BuildLoadingScreen()
        {
            Canvas canvas = StartupViews.ScreenCanvas("Loading Background", 1);
            canvas.Enabled = false;
            var root = (RectTransform)canvas.Transform;

            RectTransform figureRect = RectTransform.CreateAnchored("Loading Figure", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(200f, 200f));
            StartupViews.Picture(figureRect, "ball/default", preserveAspect: true);
            LoadingFigure figure = figureRect.GameObject.AddComponent<LoadingFigure>();

            RectTransform bar = RectTransform.CreateAnchored("Loading Bar", root, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(1100f, 84f));
            StartupViews.Picture(bar, "ui/bar/frame", ImageType.Sliced);
            Image fillBg = Fill(bar, "Fill Background", "ui/bar/fill/green", new Color(1f, 1f, 1f, 0.35f));
            Image blick = Fill(bar, "Fill Highlight", "ui/bar/fill/green", new Color(1f, 1f, 0.85f, 0.55f));
            Image fill = Fill(bar, "Fill", "ui/bar/fill/green", Color.White);
            RectTransform percentRect = RectTransform.CreateAnchored("Percent", bar, new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), new Vector2(400f, 70f));
            Text percent = DialogViews.OnPicture(StartupViews.Label(percentRect, null, Text.DisplayFont, 48f, Color.White, "0%"));
            var slider = bar.GameObject.AddComponent<MenuCustomSlider>();
            slider._fillImage = fill;
            slider._fillImageBg = fillBg;
            slider._fillBlick = blick;
            slider._fillText = percent;
            slider.SetSliderValue(0f);
            bar.GameObject.SetActive(false);
            percentRect.GameObject.SetActive(false);

            RectTransform loadingRect = RectTransform.CreateAnchored("Loading Text", root, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(900f, 96f));
            DialogViews.OnPicture(StartupViews.Label(loadingRect, LoadingTerm, Text.DisplayFont, 64f, Color.White), 1.2f);
            loadingRect.GameObject.SetActive(false);
            root.GameObject.AddComponent<StartLoader>()._text = loadingRect.GameObject;

            var menuObject = new GameObject("Menu");
            menuObject.SetActive(false);
            Menu menu = menuObject.AddComponent<Menu>();
            menu._slider = slider;
            menu._loaderBackground = canvas;
            menu._loadSkeletonAnimation = figure;
            menu._updateVersionChecker = menuObject.AddComponent<UpdateVersionChecker>();
            menuObject.SetActive(true);
        }

        private static Image Fill(RectTransform bar, string name, string sprite, Color color)
        {
            RectTransform rect = RectTransform.CreateStretched(name, bar);
            rect.SizeDelta = new Vector2(-24f, -24f);
            Image image = StartupViews.Picture(rect, sprite, ImageType.Filled);
            image.FillMethod = ImageFillMethod.Horizontal;
            image.FillAmount = 0f;
            image.Color = color;
            return image;
        }

        private static void BuildVersionLabel()
        {
            Canvas canvas = StartupViews.ScreenCanvas("Version Label", 20000);
            RectTransform label = RectTransform.CreateAnchored("Version", canvas.Transform, new Vector2(1f, 0f), new Vector2(-190f, 30f), new Vector2(360f, 44f));
            Text text = DialogViews.OnPicture(StartupViews.Label(label, null, Text.BodyFont, 30f, Color.White, string.Empty), 0.6f);
            label.GameObject.SetActive(false);
            var shower = label.GameObject.AddComponent<IdVersionBundleShower>();
            ConnectionLostOverlay overlay = ConnectionLostOverlay.Shared;
            shower._txt = text;
            shower._parentCanvas = canvas;
            shower._background = overlay.Background;
            shower._noConnectionIcon = overlay.Icon;
            shower._overlay = overlay.Root;
            shower.LabelText = StartupViews.GameTitle;
            label.GameObject.SetActive(true);
        }
    }
}
