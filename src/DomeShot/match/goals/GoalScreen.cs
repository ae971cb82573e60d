/*
 * Creates the announcer's object tree in code and hands its parts to the two components that use
 * them. Build puts the animator, GoalBannerView and GoalController on one stretched root, with the
 * dimming panel, referee, banner and countdown as its children. The banner and countdown start
 * inactive; the view switches them on when their states begin. GoalController comes last, because
 * it looks up the animator and needs its panel and referee assigned.
 */
using System.Numerics;
using platform.engine;
using platform.render.animation;
using platform.render;
using platform.ui;

namespace match.goals
{
    /// <summary>Builds the announcer on the match screen: the dimming panel, the referee, the goal ribbon and the countdown.</summary>
    public static class GoalScreen
    {
        public static GoalController Build(RectTransform screen)
        {
            RectTransform root = RectTransform.CreateStretched("Goal announcer", screen);
            var animator = root.GameObject.AddComponent<Animator>();
            // The view and the controller both work through this animator, one reading its state
            // and the other setting it.
            animator.Controller = GoalBannerStates.Create();

            RectTransform dim = RectTransform.CreateStretched("Dimming", root);
            var dimming = dim.GameObject.AddComponent<Image>();
            dimming.Color = Color.Black.WithAlpha(0f);
            // The panel only darkens the screen; it takes no touches, even while it covers
            // everything.
            dimming.RaycastTarget = false;
            dim.GameObject.SetActive(false);

            RefereeFigure referee = RefereeRig.Build(root);

            var view = root.GameObject.AddComponent<GoalBannerView>();
            view._animator = animator;
            BuildBanner(root, view);
            BuildCountdown(root, view);

            // The root is off while the controller is added and its fields are filled, and goes on
            // again only when the panel and the referee are in place.
            root.GameObject.SetActive(false);
            var controller = root.GameObject.AddComponent<GoalController>();
            controller._dimmingPanel = dimming;
            controller._referee = referee;
            root.GameObject.SetActive(true);
            return controller;
        }

        private static void BuildBanner(RectTransform root, GoalBannerView view)
        {
            // PoseBanner rewrites this position every frame with the same height of 170, so a
            // change of height has to be made there too.
            RectTransform banner = RectTransform.CreateAnchored("Goal banner", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 170f), new Vector2(1000f, 300f));
            view._banner = banner;
            // One group over the banner lets the view fade the rays, ribbon, sparkles and title
            // together.
            view._bannerGroup = banner.GameObject.AddComponent<CanvasGroup>();

            RectTransform rays = RectTransform.CreateAnchored("Rays", banner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 900f));
            var raysImage = rays.GameObject.AddComponent<Image>();
            raysImage.SpriteId = "fx/rays";
            raysImage.Color = Color.FromHex("#FFE27A").WithAlpha(0.8f);
            raysImage.RaycastTarget = false;
            view._rays = rays;

            RectTransform ribbon = RectTransform.CreateAnchored("Ribbon", banner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 300f));
            var ribbonImage = ribbon.GameObject.AddComponent<Image>();
            // Only a starting sprite: Enter picks the ribbon anew for each banner.
            ribbonImage.SpriteId = "ui/ribbon/gold";
            ribbonImage.RaycastTarget = false;
            view._ribbon = ribbonImage;

            var sparkles = new RectTransform[4];
            // Offsets from the banner's centre, one per sparkle. The ribbon's half size is 500 by
            // 150, so they sit along its upper and lower edges. The array above must not be longer
            // than this list.
            Vector2[] spots = { new(-430f, 150f), new(440f, 140f), new(-330f, -150f), new(360f, -150f) };
            for (int i = 0; i < sparkles.Length; i++)
            {
                RectTransform s = RectTransform.CreateAnchored("Sparkle", banner, new Vector2(0.5f, 0.5f), spots[i], new Vector2(110f, 110f));
                var img = s.GameObject.AddComponent<Image>();
                img.SpriteId = "fx/sparkle/gold";
                img.RaycastTarget = false;
                sparkles[i] = s;
            }
            view._sparkles = sparkles;

            var title = new OutlinedLabel("Title", banner, new Vector2(900f, 200f), 130f, Color.FromHex("#FFFBEA"));
            title.Root.AnchoredPosition = new Vector2(0f, 20f);
            view._title = title;
            banner.GameObject.SetActive(false);
        }

        private static void BuildCountdown(RectTransform root, GoalBannerView view)
        {
            RectTransform countdown = RectTransform.CreateAnchored("Countdown", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(600f, 420f));
            view._countdown = countdown;
            // Fades the glow, ribbon and number as one; the pop scales the number alone.
            view._countdownGroup = countdown.GameObject.AddComponent<CanvasGroup>();

            RectTransform glow = RectTransform.CreateAnchored("Glow", countdown, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 620f));
            var glowImage = glow.GameObject.AddComponent<Image>();
            glowImage.SpriteId = "fx/rays";
            glowImage.Color = Color.FromHex("#FFF1B0").WithAlpha(0.55f);
            glowImage.RaycastTarget = false;
            view._countdownGlow = glow;

            RectTransform ribbon = RectTransform.CreateAnchored("Start ribbon", countdown, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 250f));
            var ribbonImage = ribbon.GameObject.AddComponent<Image>();
            ribbonImage.SpriteId = "ui/ribbon/green";
            ribbonImage.RaycastTarget = false;
            // Off during the digits; PoseCountdown switches it on with the start word at 3
            // seconds.
            ribbon.GameObject.SetActive(false);
            view._countdownRibbon = ribbonImage;

            // The same size and colour the view gives its digits. It sets both again on the first
            // countdown frame, so a lasting change belongs in GoalBannerView.
            view._number = new OutlinedLabel("Number", countdown, new Vector2(600f, 360f), 260f, Color.FromHex("#FFD54A"));
            view._number.Root.AnchoredPosition = new Vector2(0f, 10f);
            countdown.GameObject.SetActive(false);
        }
    }
}
