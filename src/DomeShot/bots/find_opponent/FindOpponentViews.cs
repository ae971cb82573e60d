using System.Numerics;
using core.Dialogs;
using core.localization;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace bots.find_opponent
{
    /// <summary>Builds the find-opponent screen: the search panel, the two avatars with their names and rows, the emblem.</summary>
    public static class FindOpponentViews
    {
        public const string PANEL_SPRITE = "ui/versus/panel";
        public const string EMBLEM_SPRITE = "ui/versus/emblem";
        public const float AVATAR_SIZE = 400f;
        public const float AVATAR_X = 520f;
        public const float AVATAR_Y = 90f;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(FindOpponentDialog), Build);

        public static void Register() => DialogCatalog.Register<FindOpponentDialog>(Prefab);

        private static void Build(GameObject go)
        {
            FindOpponentDialog dialog = DialogViews.Root<FindOpponentDialog>(go);
            dialog.Priority = 5;
            // Made once, by the warm-up during loading, and reused for every match: the debug arena it hears and the
            // hit count it announces once belong to that one screen.
            dialog.DestroyOnClose = false;
            FindOpponentScreenValues values = FindOpponentScreenValues.Current;
            var root = (RectTransform)go.Transform;

            RectTransform back = DialogViews.Element("SearchPanel", root, Vector2.Zero, new Vector2(1920f, 1080f));
            Image panel = back.GameObject.AddComponent<Image>();
            panel.SpriteId = PANEL_SPRITE;
            panel.RaycastTarget = true;

            var animation = go.AddComponent<FindOpponentAnimation>();
            animation._backgroundSearch = panel;
            RectTransform emblemRect = DialogViews.Element("VsEmblem", root, new Vector2(0f, AVATAR_Y), new Vector2(300f, 300f));
            animation._vsSearch = emblemRect.GameObject.AddComponent<Image>();
            animation._vsSearch.SpriteId = EMBLEM_SPRITE;
            animation._vsSearch.PreserveAspect = true;
            animation._vsSearch.RaycastTarget = false;
            dialog._findOpponentAnimation = animation;

            var tweens = go.AddComponent<FindOpponentTweenAnimationController>();
            var adjuster = go.AddComponent<AdjusterAvatarPosition>();
            adjuster._positionStandardChar = values.PositionStandardChar;
            adjuster._positionTallChar = values.PositionTallChar;
            adjuster._arrayTallCharName.AddRange(values.TallCharacters);
            CharMaskData masks = CharMaskData.FromScreenValues(values);

            var changer = go.AddComponent<FindOpponentEnemyChangeSystem>();
            changer._adjusterAvatarPosition = adjuster;
            dialog._enemyChanger = changer;

            Side player = BuildSide(root, "Player", -1f, masks, tweens, values);
            Side enemy = BuildSide(root, "Enemy", 1f, masks, tweens, values);
            adjuster._rectTransformPlayer = player.Figure;
            adjuster._rectTransformEnemy = enemy.Figure;
            adjuster._characterMaskSwitcherPlayer = player.Mask;
            adjuster._characterMaskSwitcherEnemy = enemy.Mask;
            changer._findOpponentPlayerAvatar = changer._playerAvatar = player.Avatar;
            changer._findOpponentEnemyAvatar = changer._enemyAvatar = enemy.Avatar;
            changer._findOpponentPlayerAvatarShadow = player.Shadow;
            changer._findOpponentEnemyAvatarShadow = enemy.Shadow;
            changer._findOpponentPlayerName = player.Name;
            changer._findOpponentEnemyName = enemy.Name;
            changer._avatarRect = enemy.Figure;
            changer._avatarInitialPosition = enemy.Figure.AnchoredPosition;
            changer._playerMatchesController = player.Row.AddComponent<PlayerMatchesHistoryController>();
            changer._enemyMatchesController = enemy.Row.AddComponent<EnemyMatchesHistoryController>();

            RectTransform searchRect = DialogViews.Element("SearchLine", root, new Vector2(0f, -400f), new Vector2(1200f, 90f));
            changer._findOpponentTimeTillMatchBegin = DialogViews.OnPicture(DialogViews.Label(searchRect, null, Text.DisplayFont, 56f, Color.White, TextAnchor.MiddleCenter));
            searchRect.GameObject.SetActive(false);

            changer._comparisonStats = BuildComparison(root);

            var resizer = go.AddComponent<TextResizer>();
            resizer._textObjectsGroups = new[] { new TextObjectsGroup { TextObjects = { player.Name, enemy.Name } } };
            changer._textResizer = resizer;

            RectTransform closeRect = DialogViews.Element("CloseArea", root, new Vector2(860f, 440f), new Vector2(1f, 1f));
            dialog.closeButton = DialogViews.CloseButton(closeRect);
            changer._backButton = dialog.closeButton;
            dialog._tutorialFindOpponent = go.AddComponent<TutorialFindOpponentDialog>();
            dialog._tutorialFindOpponent.Enabled = false;

            RectTransform bannerBack = DialogViews.Element("BannerBackdrop", root, new Vector2(0f, 500f), new Vector2(1920f, 80f));
            Image bannerImage = bannerBack.GameObject.AddComponent<Image>();
            bannerImage.SpriteId = DialogViews.DarkPanelSprite;
            bannerImage.Type = ImageType.Sliced;
            bannerImage.RaycastTarget = false;
            var banner = go.AddComponent<FindOpponentBannerController>();
            banner._background = bannerBack.GameObject;
            bannerBack.GameObject.SetActive(false);
            dialog._bannerController = banner;
        }

        // Health, speed, shot power, punch power: the slot order of the comparison, with the character card's icons and fills.
        private static readonly (string Icon, string Fill)[] ComparisonRows =
        {
            ("icon/heart", "ui/bar/fill/green"), ("icon/speed", "ui/bar/fill/cyan"),
            ("icon/shot_power", "ui/bar/fill/gold"), ("icon/melee_power", "ui/bar/fill/red"),
        };

        public const float COMPARISON_BAR_WIDTH = 300f;

        /// <summary>Four bars under the emblem, hidden until the opponent is revealed.</summary>
        private static ComparisonStatsVisualHolder BuildComparison(RectTransform root)
        {
            RectTransform panel = DialogViews.Element("StatComparison", root, new Vector2(0f, -200f), new Vector2(420f, 230f));
            var holder = panel.GameObject.AddComponent<ComparisonStatsVisualHolder>();
            for (int i = 0; i < ComparisonRows.Length; i++)
            {
                RectTransform row = DialogViews.Element("Stat " + i, panel, new Vector2(0f, 84f - i * 56f), new Vector2(420f, 50f));
                DialogViews.Icon(row, ComparisonRows[i].Icon, new Vector2(-180f, 0f), 44f).RaycastTarget = false;
                RectTransform frame = DialogViews.Element("Bar", row, new Vector2(30f, 0f), new Vector2(COMPARISON_BAR_WIDTH + 20f, 40f));
                Image frameImage = frame.GameObject.AddComponent<Image>();
                frameImage.SpriteId = "ui/bar/frame";
                frameImage.Type = ImageType.Sliced;
                frameImage.RaycastTarget = false;
                RectTransform fillRect = DialogViews.Element("Fill", frame, Vector2.Zero, new Vector2(COMPARISON_BAR_WIDTH, 26f));
                Image fill = fillRect.GameObject.AddComponent<Image>();
                fill.SpriteId = ComparisonRows[i].Fill;
                fill.Type = ImageType.Filled;
                fill.FillMethod = ImageFillMethod.Horizontal;
                fill.FillAmount = 0f;
                fill.RaycastTarget = false;
                var slot = row.GameObject.AddComponent<ComparisonStatsSlot>();
                slot._fill = fill;
                holder._statsSlots.Add(slot);
            }
            panel.GameObject.SetActive(false);
            return holder;
        }

        private sealed class Side
        {
            public RectTransform Figure;
            public AvatarGraphic Avatar;
            public AvatarGraphic Shadow;
            public CharacterMaskSwitcher Mask;
            public Text Name;
            public GameObject Row;
        }

        private static Side BuildSide(RectTransform root, string name, float side, CharMaskData masks,
            FindOpponentTweenAnimationController tweens, FindOpponentScreenValues values)
        {
            var s = new Side();
            // The slot is where the avatar lands; the figure inside it flies in from off the screen's edge.
            RectTransform slot = DialogViews.Element(name + "Slot", root, new Vector2(side * AVATAR_X, AVATAR_Y), new Vector2(AVATAR_SIZE, AVATAR_SIZE));
            RectTransform start = DialogViews.Element(name + "Start", root, new Vector2(side * (AVATAR_X + values.Avatar.StartOffsetX), AVATAR_Y), Vector2.One);
            RectTransform fly = DialogViews.Element(name + "Figure", root, start.AnchoredPosition, new Vector2(AVATAR_SIZE, AVATAR_SIZE));

            RectTransform shadowRect = DialogViews.Element("Shadow", root, start.AnchoredPosition + new Vector2(0f, -12f), new Vector2(AVATAR_SIZE, AVATAR_SIZE));
            s.Shadow = shadowRect.GameObject.AddComponent<AvatarGraphic>();
            s.Shadow.BaseColor = DialogViews.TextInk.WithAlpha(0.55f);
            s.Shadow.TextureFade = 0f;
            s.Shadow.PreserveAspect = true;
            s.Shadow.RaycastTarget = false;
            shadowRect.Transform.SetSiblingIndex(fly.Transform.GetSiblingIndex());

            RectTransform maskRect = DialogViews.Element("Mask", fly, Vector2.Zero, new Vector2(AVATAR_SIZE + 40f, AVATAR_SIZE + 40f));
            Image maskImage = maskRect.GameObject.AddComponent<Image>();
            maskImage.SpriteId = masks._defaultMask;
            maskImage.PreserveAspect = true;
            maskImage.RaycastTarget = false;
            s.Mask = fly.GameObject.AddComponent<CharacterMaskSwitcher>();
            s.Mask._charMaskData = masks;
            s.Mask._imageMask = maskImage;

            RectTransform figure = DialogViews.Element("Avatar", fly, Vector2.Zero, new Vector2(AVATAR_SIZE, AVATAR_SIZE));
            s.Figure = figure;
            s.Avatar = figure.GameObject.AddComponent<AvatarGraphic>();
            s.Avatar.PreserveAspect = true;
            s.Avatar.RaycastTarget = false;

            var move = fly.GameObject.AddComponent<TweenMoveAnimationForAvatarInOpponentDialog>();
            move._tweenTarget = fly.Transform;
            move._endValue = slot.Transform;
            move._duration = values.Avatar.Duration;
            move._ease = values.Avatar.Ease;
            move._secondTweenTarget = shadowRect.Transform;
            move._multiplierShadowPlayer = values.Avatar.MultiplierShadowPlayer;
            move._xOffset = values.Avatar.XOffset;
            move._skeleton = s.Avatar;
            move._skeletonShadow = s.Shadow;
            tweens._moveAnimations.Add(move);

            Vector2 namePlace = new(side * AVATAR_X, AVATAR_Y - AVATAR_SIZE * 0.5f - 70f);
            RectTransform nameSlot = DialogViews.Element(name + "NameSlot", root, namePlace, Vector2.One);
            NameTweenValues nv = values.Name;
            RectTransform second = DialogViews.Element(name + "NameBend1", root, namePlace + new Vector2(side * nv.SecondPoint[0], nv.SecondPoint[1]), Vector2.One);
            RectTransform third = DialogViews.Element(name + "NameBend2", root, namePlace + new Vector2(side * nv.ThirdPoint[0], nv.ThirdPoint[1]), Vector2.One);
            RectTransform nameRect = DialogViews.Element(name + "Name", root, namePlace + new Vector2(0f, nv.StartOffsetY), new Vector2(620f, 90f));
            s.Name = DialogViews.OnPicture(DialogViews.Label(nameRect, null, Text.DisplayFont, 60f, Color.White, TextAnchor.MiddleCenter));
            s.Name.BestFit = true;
            s.Name.MinFontSize = DialogViews.MinReadableSize;
            s.Name.MaxFontSize = 60f;
            var nameMove = nameRect.GameObject.AddComponent<TweenNameAnimation>();
            nameMove._tweenTarget = nameRect.Transform;
            nameMove._endValue = nameSlot.Transform;
            nameMove._secondPoint = second.Transform;
            nameMove._thirdPoint = third.Transform;
            nameMove._duration = nv.Duration;
            nameMove._ease = nv.Ease;
            nameMove._scaleForAnimation = new Vector2(nv.ScaleForAnimation[0], nv.ScaleForAnimation[1]);
            nameMove._multiplierForTimer = nv.MultiplierForTimer;
            nameMove._multiplierForScaledTimer = nv.MultiplierForScaledTimer;
            nameMove._multiplierForScaleDuration = nv.MultiplierForScaleDuration;
            nameMove._multiplierForPathDuration = nv.MultiplierForPathDuration;
            nameMove._easeForPath = nv.EaseForPath;
            nameMove._pathType = nv.PathType;
            nameMove._isEnemy = side > 0f;
            tweens._moveAnimations.Add(nameMove);

            RectTransform row = DialogViews.Element(name + "Results", root, namePlace + new Vector2(0f, -90f), new Vector2(400f, 60f));
            s.Row = row.GameObject;
            return s;
        }
    }
}
