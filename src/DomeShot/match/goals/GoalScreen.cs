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
        private static readonly Color Ink = OutlinedLabel.Ink;
        private static readonly Color Skin = Color.FromHex("#F2B98B");
        private static readonly Color SkinShade = Color.FromHex("#D9936A");
        private static readonly Color Shirt = Color.FromHex("#F7F4EE");
        private static readonly Color Stripe = Color.FromHex("#26223A");
        private static readonly Color Trousers = Color.FromHex("#2E2A44");
        private static readonly Color Hair = Color.FromHex("#3A2A22");
        private static readonly Color Whistle = Color.FromHex("#C9CED8");

        public static GoalController Build(RectTransform screen)
        {
            RectTransform root = RectTransform.CreateStretched("Goal announcer", screen);
            var animator = root.GameObject.AddComponent<Animator>();
            animator.Controller = GoalBannerStates.Create();

            RectTransform dim = RectTransform.CreateStretched("Dimming", root);
            var dimming = dim.GameObject.AddComponent<Image>();
            dimming.Color = Color.Black.WithAlpha(0f);
            dimming.RaycastTarget = false;
            dim.GameObject.SetActive(false);

            RefereeFigure referee = BuildReferee(root);

            var view = root.GameObject.AddComponent<GoalBannerView>();
            view._animator = animator;
            BuildBanner(root, view);
            BuildCountdown(root, view);

            root.GameObject.SetActive(false);
            var controller = root.GameObject.AddComponent<GoalController>();
            controller._dimmingPanel = dimming;
            controller._referee = referee;
            root.GameObject.SetActive(true);
            return controller;
        }

        private static void BuildBanner(RectTransform root, GoalBannerView view)
        {
            RectTransform banner = RectTransform.CreateAnchored("Goal banner", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 170f), new Vector2(1000f, 300f));
            view._banner = banner;
            view._bannerGroup = banner.GameObject.AddComponent<CanvasGroup>();

            RectTransform rays = RectTransform.CreateAnchored("Rays", banner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 900f));
            var raysImage = rays.GameObject.AddComponent<Image>();
            raysImage.SpriteId = "fx/rays";
            raysImage.Color = Color.FromHex("#FFE27A").WithAlpha(0.8f);
            raysImage.RaycastTarget = false;
            view._rays = rays;

            RectTransform ribbon = RectTransform.CreateAnchored("Ribbon", banner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 300f));
            var ribbonImage = ribbon.GameObject.AddComponent<Image>();
            ribbonImage.SpriteId = "ui/ribbon/gold";
            ribbonImage.RaycastTarget = false;
            view._ribbon = ribbonImage;

            var sparkles = new RectTransform[4];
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
            ribbon.GameObject.SetActive(false);
            view._countdownRibbon = ribbonImage;

            view._number = new OutlinedLabel("Number", countdown, new Vector2(600f, 360f), 260f, Color.FromHex("#FFD54A"));
            view._number.Root.AnchoredPosition = new Vector2(0f, 10f);
            countdown.GameObject.SetActive(false);
        }

        private static RefereeFigure BuildReferee(RectTransform root)
        {
            RectTransform holder = RectTransform.CreateAnchored("Referee", root, new Vector2(1f, 0f), new Vector2(-330f, 0f), new Vector2(10f, 10f));
            RectTransform figure = RectTransform.CreateAnchored("Figure", holder, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(10f, 10f));
            figure.LocalScale = new Vector3(0.8f, 0.8f, 1f);

            // Legs and boots.
            Box(figure, "Left leg", new Vector2(-48f, 120f), new Vector2(66f, 200f), Trousers);
            Box(figure, "Right leg", new Vector2(48f, 120f), new Vector2(66f, 200f), Trousers);
            Box(figure, "Left boot", new Vector2(-62f, 20f), new Vector2(100f, 46f), Ink);
            Box(figure, "Right boot", new Vector2(42f, 20f), new Vector2(100f, 46f), Ink);
            Box(figure, "Shorts", new Vector2(0f, 250f), new Vector2(210f, 96f), Stripe);

            // The pointing arm goes behind the shirt.
            RectTransform pointing = Limb(figure, "Pointing arm", new Vector2(96f, 520f));

            RectTransform shirt = Box(figure, "Shirt", new Vector2(0f, 410f), new Vector2(250f, 270f), Shirt);
            RectTransform shirtFill = (RectTransform)shirt.Find("Fill");
            for (int i = 0; i < 4; i++)
                Flat(shirtFill, "Stripe", new Vector2(-90f + 60f * i, 0f), new Vector2(24f, 270f), Stripe);
            Box(figure, "Collar", new Vector2(-6f, 540f), new Vector2(120f, 26f), Stripe);

            RectTransform head = RectTransform.CreateAnchored("Head", figure, new Vector2(0.5f, 0.5f), new Vector2(-14f, 650f), new Vector2(10f, 10f));
            Disc(head, "Hair", new Vector2(10f, 34f), 236f, Hair, true);
            Disc(head, "Ear", new Vector2(92f, -4f), 62f, Skin, true);
            Disc(head, "Face", Vector2.Zero, 224f, Skin, true);
            Disc(head, "Cheek", new Vector2(-58f, -40f), 80f, SkinShade.WithAlpha(0.5f), false);
            Flat(head, "Fringe", new Vector2(16f, 100f), new Vector2(190f, 34f), Hair);
            Disc(head, "Eye white", new Vector2(-56f, 18f), 58f, Color.White, true);
            Disc(head, "Pupil", new Vector2(-66f, 16f), 28f, Ink, false);
            Flat(head, "Brow", new Vector2(-52f, 60f), new Vector2(64f, 14f), Hair);
            Disc(head, "Nose", new Vector2(-106f, -4f), 52f, SkinShade, true);
            Disc(head, "Mouth", new Vector2(-84f, -56f), 30f, Ink, false);

            RectTransform whistleArm = Limb(figure, "Whistle arm", new Vector2(-96f, 520f));
            RectTransform whistleHand = (RectTransform)whistleArm.Find("Hand");
            Box(whistleHand, "Whistle", new Vector2(-18f, 34f), new Vector2(56f, 28f), Whistle);
            Disc(whistleHand, "Whistle ball", new Vector2(4f, 40f), 34f, Whistle, true);

            var puffs = new RectTransform[3];
            var puffImages = new Image[3];
            for (int i = 0; i < puffs.Length; i++)
            {
                RectTransform puff = RectTransform.CreateAnchored("Puff", figure, new Vector2(0.5f, 0.5f), new Vector2(-140f, 640f), new Vector2(130f, 130f));
                var img = puff.GameObject.AddComponent<Image>();
                img.SpriteId = "fx/circle";
                img.RaycastTarget = false;
                puff.GameObject.SetActive(false);
                puffs[i] = puff;
                puffImages[i] = img;
            }

            RefereeFigure referee = holder.GameObject.AddComponent<RefereeFigure>();
            referee._figure = figure;
            referee._head = head;
            referee._whistleArm = whistleArm;
            referee._pointingArm = pointing;
            referee._puffs = puffs;
            referee._puffImages = puffImages;
            referee._restY = 70f;
            referee.Enabled = false;
            figure.GameObject.SetActive(false);
            return referee;
        }

        /// <summary>An arm hanging from its shoulder: a striped sleeve, a bare forearm and a round hand.</summary>
        private static RectTransform Limb(RectTransform parent, string name, Vector2 shoulder)
        {
            RectTransform arm = RectTransform.CreateAnchored(name, parent, new Vector2(0.5f, 0.5f), shoulder, new Vector2(58f, 190f));
            arm.Pivot = new Vector2(0.5f, 1f);
            RectTransform sleeve = Box(arm, "Sleeve", new Vector2(0f, -45f), new Vector2(62f, 90f), Shirt);
            Flat((RectTransform)sleeve.Find("Fill"), "Stripe", Vector2.Zero, new Vector2(20f, 90f), Stripe);
            Box(arm, "Forearm", new Vector2(0f, -135f), new Vector2(48f, 100f), Skin);
            RectTransform hand = RectTransform.CreateAnchored("Hand", arm, new Vector2(0.5f, 0.5f), new Vector2(0f, -190f), new Vector2(10f, 10f));
            Disc(hand, "Fist", Vector2.Zero, 66f, Skin, true);
            return arm;
        }

        /// <summary>A flat part with the game's dark outline under it; its fill is the child "Fill".</summary>
        private static RectTransform Box(RectTransform parent, string name, Vector2 position, Vector2 size, Color color)
        {
            RectTransform part = RectTransform.CreateAnchored(name, parent, new Vector2(0.5f, 0.5f), position, size);
            Flat(part, "Outline", Vector2.Zero, size + new Vector2(12f, 12f), Ink);
            Flat(part, "Fill", Vector2.Zero, size, color);
            return part;
        }

        private static RectTransform Flat(RectTransform parent, string name, Vector2 position, Vector2 size, Color color)
        {
            RectTransform rect = RectTransform.CreateAnchored(name, parent, new Vector2(0.5f, 0.5f), position, size);
            var image = rect.GameObject.AddComponent<Image>();
            image.Color = color;
            image.RaycastTarget = false;
            return rect;
        }

        private static void Disc(RectTransform parent, string name, Vector2 position, float diameter, Color color, bool outlined)
        {
            if (outlined)
            {
                RectTransform ring = RectTransform.CreateAnchored(name + " outline", parent, new Vector2(0.5f, 0.5f), position, new Vector2(diameter + 12f));
                ring.GameObject.AddComponent<UiDisc>().Color = Ink;
            }
            RectTransform rect = RectTransform.CreateAnchored(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(diameter));
            var disc = rect.GameObject.AddComponent<UiDisc>();
            disc.Color = color;
            disc.RaycastTarget = false;
        }

    }
}
