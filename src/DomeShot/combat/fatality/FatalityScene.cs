/*
 * Assembles the finishing move's objects and hands the finished references to one FatalityManager,
 * which Build returns. Screen layers are created from back to front, because later siblings are
 * drawn over earlier ones: dimming, button and offer, rewards, banner, then flash. The camera's
 * object and the manager's root are each switched off while components are added and wired, then
 * switched back on, so that nothing starts with empty fields. The layout numbers and texts come
 * from FatalityValues, and the private builders each make one piece and leave it hidden or in its
 * starting state.
 */
using System.Numerics;
using match;
using platform.engine;
using platform.render;
using platform.ui;
using tween;
using ui.dialogs;

namespace combat.fatality
{
    /// <summary>
    /// Builds the finishing move into the match scene: the manager and the bomb on their own object, the marks,
    /// the camera's tweens, and on the match screen the dimming layer with the button, the ad offer and the skip
    /// hint, the rewards screen (the fatality bar, its spend label and the character card), the white flash and
    /// the banner.
    /// </summary>
    public static class FatalityScene
    {
        public const string ButtonSprite = "fatality/button";

        /// <summary>
        /// The camera's object is expected to carry a FollowCamera, since that one rig is handed on
        /// to every camera effect below. The screen must already hold the debug bot-boost button if
        /// the view is to control it.
        /// </summary>
        public static FatalityManager Build(GameManager manager, CameraMatchBehaviour camera, RectTransform screen)
        {
            FatalityValues v = FatalityValues.Current;
            GameObject cameraObject = camera.GameObject;
            FollowCamera rig = cameraObject.GetComponent<FollowCamera>();

            // The screen parts, above everything else of the match screen.
            RectTransform dimming = RectTransform.CreateStretched("Fatality dimming", screen);
            Image dim = dimming.GameObject.AddComponent<Image>();
            // Black at zero alpha, so darkening the scene needs a change of alpha alone.
            dim.Color = Color.Black.WithAlpha(0f);
            // The layer covers the whole screen and would otherwise take the touches meant for
            // what lies beneath it.
            dim.RaycastTarget = false;

            RectTransform home = RectTransform.CreateStretched("Fatality parts", screen);
            Button button = BuildButton(home, v.Screen);
            Text skip = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Skip hint", home, new Vector2(0f, -440f), new Vector2(1200f, 80f)),
                null, Text.BodyFont, 44f, Color.White, TextAnchor.MiddleCenter));
            skip.Value = v.Screen.SkipText;
            skip.GameObject.SetActive(false);
            // Above the dimming, so the bar and the card read while the scene is dark.
            FatalityRewardsScreen rewards = FatalityRewardsScreen.Build(screen);
            FatalityPointsVisual bar = rewards.Bar;
            // Has to follow the rewards screen, whose bar group the offer fades while it stands.
            AdsRewardFatalityPointsCore offer = BuildAdOffer(home, v.Screen, rewards.BarGroup);

            MoveYAndHideTween banner = BuildBanner(screen, v.Screen);
            RectTransform flashRect = RectTransform.CreateStretched("Fatality flash", screen);
            Image flash = flashRect.GameObject.AddComponent<Image>();
            // Fully transparent until the blast; being created after the banner, the flash covers
            // the banner too.
            flash.Color = Color.Clear;
            flash.RaycastTarget = false;

            // Null when the screen has no such button; the view checks for that before each
            // switch.
            rewards.View._spellBotUse = FindChild(screen, "Bot boost (debug)");

            // The camera's parts: the phase frames the scene with the match camera's own rig.
            bool active = cameraObject.ActiveSelf;
            cameraObject.SetActive(false);
            FatalityCamera fatalityCamera = cameraObject.AddComponent<FatalityCamera>();
            // The phase camera, both camera tweens and the bomb's blast share this rig, so they
            // all move the same camera and a change made by one is seen by the others.
            fatalityCamera._rig = rig;
            PrepareScreenTween prepare = cameraObject.AddComponent<PrepareScreenTween>();
            prepare._virtualCamera = rig;
            prepare._dimmingImage = dim;
            FocusOnTween focus = cameraObject.AddComponent<FocusOnTween>();
            focus._virtualCamera = rig;
            cameraObject.SetActive(active);

            var root = new GameObject("Fatality");
            // Keeps the manager and the bomb's components asleep until the last field is set.
            root.SetActive(false);
            // With the default values the characters stand at x -2.4 and 2.4, 4.8 units apart,
            // both at height 0.02.
            Transform left = Mark("Fatality left mark", root.Transform, v.Marks.LeftX, v.Marks.Y);
            Transform right = Mark("Fatality right mark", root.Transform, v.Marks.RightX, v.Marks.Y);

            var bombObject = new GameObject("Bombality", root.Transform);
            BoomCameraTween boom = bombObject.AddComponent<BoomCameraTween>();
            boom._virtualCamera = rig;
            // Despite the field's name, this is the flash image and not the dimming layer that
            // PrepareScreenTween receives.
            boom._dimmingImage = flash;
            ThrowFireTween fire = bombObject.AddComponent<ThrowFireTween>();
            fire._firePiece = BombalityTemplates.FlamePiece;
            BombalityController bombality = bombObject.AddComponent<BombalityController>();

            FatalityManager fatality = root.AddComponent<FatalityManager>();
            fatality._manager = manager;
            fatality._bombality = bombality;
            fatality._virtualCamera = fatalityCamera;
            fatality._dimmingPanel = dimming;
            fatality._fatalityButton = button;
            fatality._adsRewardFatalityPointsCore = offer;
            fatality._skipText = skip.GameObject;
            fatality._fatalityBar = bar;
            // The same group the ad offer holds, so the manager and the offer act on one opacity
            // value.
            fatality._fatalityCanvasGroup = rewards.BarGroup;
            fatality._moreFatalitiesTween = banner;
            fatality._leftPosition = left;
            fatality._rightPosition = right;
            fatality._cameraSideController = camera._cameraSideController;
            fatality._prepareTween = prepare;
            fatality._focusOnTween = focus;
            // Switched on only after every reference above is in place; a field added to the
            // manager must be assigned before this point.
            root.SetActive(true);
            dimming.GameObject.SetActive(false);
            tutorial.finishing.FatalityTutorial.Build(screen, home, button);
            return fatality;
        }

        /// <summary>
        /// Makes an empty object whose world position marks where a character stands, on the plane
        /// z = 0.
        /// </summary>
        private static Transform Mark(string name, Transform parent, float x, float y)
        {
            var go = new GameObject(name, parent);
            go.Transform.Position = new Vector3(x, y, 0f);
            return go.Transform;
        }

        /// <summary>
        /// Builds the button hidden, with its label hung on the lower part of the picture. At the
        /// default size of 300 the label is centred 126 below the button's centre and is 360 wide,
        /// so it scales along with ButtonSize.
        /// </summary>
        private static Button BuildButton(RectTransform parent, FatalityValues.ScreenValues v)
        {
            RectTransform rect = DialogViews.Element("Fatality button", parent, new Vector2(0f, v.ButtonY), new Vector2(v.ButtonSize, v.ButtonSize));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = ButtonSprite;
            image.PreserveAspect = true;
            Button button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            Text label = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Label", rect, new Vector2(0f, -v.ButtonSize * 0.42f), new Vector2(v.ButtonSize * 1.2f, 90f)),
                null, Text.DisplayFont, 64f, Color.White, TextAnchor.MiddleCenter), 1.3f);
            label.Value = v.ButtonText;
            rect.GameObject.SetActive(false);
            return button;
        }

        /// <summary>
        /// Builds the offer window and, inside the same root, the screen that stands in for an ad.
        /// Switching the root off hides both, while the ad screen has its own switch on top of
        /// that.
        /// </summary>
        private static AdsRewardFatalityPointsCore BuildAdOffer(RectTransform parent, FatalityValues.ScreenValues v, CanvasGroup barGroup)
        {
            RectTransform root = RectTransform.CreateStretched("Fatality ad offer", parent);
            root.GameObject.SetActive(false);
            RectTransform window = DialogViews.Window(root, new Vector2(820f, 460f), DialogViews.DarkPanelSprite);
            DialogViews.Icon(window, "icon/fatality_points", new Vector2(0f, 110f), 140f);
            Text body = DialogViews.Body(window, null, new Vector2(0f, -10f), new Vector2(700f, 100f), fontSize: 42f);
            body.Value = v.AdOfferText;
            Button watch = DialogViews.RoleButton(window, "Watch button", ButtonRole.Confirm, null, new Vector2(0f, -150f), new Vector2(380f, 120f));
            // The window waits switched off, so its label is found among inactive children.
            Text watchLabel = watch.GetComponentInChildren<Text>(true);
            if (watchLabel != null) watchLabel.Value = v.WatchText;
            Button close = DialogViews.CloseButton(window);
            // Created after the window, so when it is switched on it is drawn over the whole
            // offer.
            RectTransform adScreen = RectTransform.CreateStretched("Simulated ad", root);
            adScreen.GameObject.AddComponent<Image>().Color = Color.FromHex("#1B1530").WithAlpha(0.94f);
            // The text stays empty here; the offer component receives it to fill in.
            Text adText = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Ad playing", adScreen, Vector2.Zero, new Vector2(900f, 120f)),
                null, Text.DisplayFont, 72f, Color.White, TextAnchor.MiddleCenter));
            adScreen.GameObject.SetActive(false);

            AdsRewardFatalityPointsCore offer = root.GameObject.AddComponent<AdsRewardFatalityPointsCore>();
            offer._watchButton = watch;
            offer._closeButton = close;
            offer._adText = adText;
            offer._adScreen = adScreen.GameObject;
            offer._fatalityCanvasGroup = barGroup;
            offer.skipFatalityRectTransform = window;
            return offer;
        }

        /// <summary>
        /// The banner keeps its own object switched off and carries the tween that moves and hides
        /// it, so the manager needs only the tween to show it.
        /// </summary>
        private static MoveYAndHideTween BuildBanner(RectTransform screen, FatalityValues.ScreenValues v)
        {
            RectTransform rect = DialogViews.Element("More fatalities banner", screen, new Vector2(0f, v.BannerY), new Vector2(1400f, 200f));
            Text text = DialogViews.OnPicture(DialogViews.Label(rect, null, Text.DisplayFont, v.BannerFontSize, Color.FromHex("#FFC629"), TextAnchor.MiddleCenter), 2f);
            text.Value = v.BannerText;
            MoveYAndHideTween banner = rect.GameObject.AddComponent<MoveYAndHideTween>();
            banner._text = text;
            rect.GameObject.SetActive(false);
            return banner;
        }

        /// <summary>
        /// Searches depth first and returns the first object with exactly this name: a child's
        /// whole subtree is looked through before its next sibling. The root itself is not tested,
        /// inactive objects are not skipped, and null means that no descendant matched.
        /// </summary>
        private static GameObject FindChild(Transform root, string name)
        {
            for (int i = 0; i < root.ChildCount; i++)
            {
                Transform child = root.GetChild(i);
                if (child.GameObject.Name == name) return child.GameObject;
                GameObject deeper = FindChild(child, name);
                if (deeper != null) return deeper;
            }
            return null;
        }
    }
}
