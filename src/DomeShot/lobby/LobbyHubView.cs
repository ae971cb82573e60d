using System.Numerics;
using bots.find_opponent;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace lobby
{
    /// <summary>
    /// The hub's own pictures: the player's figure on its stand and name plate, the gem counter, the box slot, and
    /// the league label kept hidden until the leagues exist.
    /// </summary>
    public sealed class LobbyHubView : Behaviour
    {
        public const string GEMS_FORMAT = "{0:N0}";
        public static readonly Vector2 ReferenceSize = new(1920f, 1080f);
        /// <summary>The top row is name, gems, coins, trophies and the gear side by side without touching.</summary>
        public const float NamePlateWidth = 480f;

        public AvatarGraphic _figure;
        public ui.widgets.ButtonClickScaleAnimation _figurePress;
        /// <summary>The player character's rank badge by the figure's head.</summary>
        public Image _rankBadge;
        public progression.RankSprite _rankSprite = progression.RankSprite.Shipped;
        public Text _gems;
        public GameObject _boxSlot;
        public GameObject _leagueLabel;

        public void Refresh()
        {
            // A lobby made again after a match shows the player's figure from its first frame, not only once it is set up.
            if (GetData.IsInitialized) ShowCharacter(GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
            if (_gems == null) return;
            int gems = GetData.IsInitialized ? GetData.GetInt<BankData>(BankDataType.Gems) : 0;
            _gems.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, GEMS_FORMAT, gems);
        }

        public void ShowCharacter(int characterIndex)
        {
            if (_figure == null) return;
            var character = (CharacterNames)characterIndex;
            character = Enum.IsDefined(character) ? character : default;
            _figure.ShowCharacter(character);
            ShowRankBadge(character);
        }

        /// <summary>The badge of the character's rank range; the lobby's rank mediator redraws it for the chosen character.</summary>
        public void ShowRankBadge(CharacterNames character)
        {
            if (_rankBadge == null || !GetData.IsInitialized) return;
            int rank = GetData.Get<RankData>().GetRankDataBy(character, RankDataType.Rank);
            _rankBadge.SpriteId = _rankSprite.For(Math.Max(1, rank));
        }

        public const int RANK_BADGES = 10;
        public static readonly Vector2 RankBadgeOffset = new(-190f, 125f);
        public const float RankBadgeSize = 110f;

        /// <summary>The backdrop, the figure with its stand and name plate, the gem counter and the hidden slots.</summary>
        public static LobbyHubView Build(GameObject root, Vector2 figureAt, float figureSize, Vector2 nameAt, Vector2 gemsAt)
        {
            var rootRect = (RectTransform)root.Transform;
            RectTransform backdrop = DialogViews.Element("Backdrop", rootRect, Vector2.Zero, ReferenceSize);
            Image back = backdrop.GameObject.AddComponent<Image>();
            back.SpriteId = LOBBY_BACKDROP;
            back.RaycastTarget = true;

            LobbyHubView view = root.AddComponent<LobbyHubView>();

            RectTransform stand = DialogViews.Element("Stand", rootRect, figureAt + new Vector2(0f, -figureSize * 0.46f),
                new Vector2(figureSize * 1.05f, figureSize * 0.26f));
            Image standImage = stand.GameObject.AddComponent<Image>();
            standImage.SpriteId = LOBBY_STAND;
            standImage.PreserveAspect = true;
            standImage.RaycastTarget = false;

            RectTransform figure = DialogViews.Element("PlayerFigure", rootRect, figureAt, new Vector2(figureSize, figureSize));
            view._figure = figure.GameObject.AddComponent<AvatarGraphic>();
            view._figure.PreserveAspect = true;
            view._figurePress = figure.GameObject.AddComponent<ui.widgets.ButtonClickScaleAnimation>();
            view._rankBadge = DialogViews.Icon(rootRect, "rank/1", figureAt + RankBadgeOffset, RankBadgeSize);
            view._rankBadge.GameObject.Name = "RankBadge";

            RectTransform plate = DialogViews.Element("NamePlate", rootRect, nameAt, new Vector2(NamePlateWidth, 110f));
            Image plateImage = plate.GameObject.AddComponent<Image>();
            plateImage.SpriteId = DialogViews.DarkPanelSprite;
            plateImage.Type = ImageType.Sliced;
            plateImage.RaycastTarget = false;
            Image icon = DialogViews.Icon(plate, "icon/character", new Vector2(-NamePlateWidth / 2f + 55f, 0f), 84f);
            icon.GameObject.Name = "PlayerIcon";
            icon.GameObject.AddComponent<PlayerIcon>()._playerIcon = icon;

            RectTransform gems = DialogViews.Element("Gems", rootRect, gemsAt, new Vector2(300f, 110f));
            Image gemsBack = gems.GameObject.AddComponent<Image>();
            gemsBack.SpriteId = DialogViews.DarkPanelSprite;
            gemsBack.Type = ImageType.Sliced;
            gemsBack.RaycastTarget = false;
            DialogViews.Icon(gems, "icon/gem", new Vector2(-95f, 0f), 84f);
            RectTransform gemsAmount = DialogViews.Element("Amount", gems, new Vector2(35f, 0f), new Vector2(180f, 80f));
            view._gems = DialogViews.Label(gemsAmount, null, Text.DisplayFont, 54f, Color.White, TextAnchor.MiddleCenter);

            // The box slot is dressed by the box views; the league label shows once the leagues exist.
            view._boxSlot = Slot(rootRect, "BoxSlot", "icon/gift", BoxSlotAt);
            view._leagueLabel = Slot(rootRect, "LeagueLabel", "icon/crown", new Vector2(690f, 250f));
            return view;
        }

        /// <summary>High enough that the refill time under the token bar stays clear of the Tasks button and the offer.</summary>
        public static readonly Vector2 BoxSlotAt = new(690f, 0f);

        public const string LOBBY_BACKDROP = "lobby/backdrop";
        public const string LOBBY_STAND = "lobby/stand";

        /// <summary>The player's name on the plate beside the figure.</summary>
        public static Text NameLabel(RectTransform plate)
        {
            RectTransform nameRect = DialogViews.Element("PlayerName", plate, new Vector2(45f, 0f), new Vector2(NamePlateWidth - 140f, 90f));
            Text name = DialogViews.Label(nameRect, null, Text.DisplayFont, 54f, Color.White, TextAnchor.MiddleCenter);
            name.BestFit = true;
            name.MaxFontSize = 54f;
            name.MinFontSize = DialogViews.MinReadableSize;
            return name;
        }

        private static GameObject Slot(RectTransform parent, string name, string icon, Vector2 at)
        {
            RectTransform slot = DialogViews.Element(name, parent, at, new Vector2(240f, 240f));
            Image back = slot.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.FrameSprite;
            back.Type = ImageType.Sliced;
            DialogViews.Icon(slot, icon, Vector2.Zero, 160f);
            slot.GameObject.SetActive(false);
            return slot.GameObject;
        }
    }
}
