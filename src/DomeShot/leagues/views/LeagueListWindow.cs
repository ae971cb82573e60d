/*
 * Fills the list of leagues and draws its rows. LeagueListWindow creates its slots once from the
 * template, then at every opening and league start passes each one its name, prize fund and
 * whether it is the player's league, and scrolls to that league. A slot's index is the numeric
 * value of its LeaguesType, and the enum's name is the key to the prize funds, pictures and
 * translated title. LeagueInfoSlot passes the fund to PrizeFundSlot and the boss's height to
 * LeagueSlotIconAdjust.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using leagues.results;
using leagues.rewards;
using platform.engine;
using platform.localization;
using platform.ui;
using rewards;

namespace leagues.views
{
    /// <summary>The eleven leagues with their cups and prize funds, the player's own marked; it opens on his league.</summary>
    public sealed class LeagueListWindow : Behaviour
    {
        /// <summary>
        /// Indexes 0 to 10 are cast straight to LeaguesType, so this must match the enum's values
        /// as well as the cell count in the scroller's config.
        /// </summary>
        public const int LEAGUES_COUNT = 11;

        public readonly List<LeagueInfoSlot> Slots = new(LEAGUES_COUNT);
        public Func<Transform, LeagueInfoSlot> _slotTemplate;
        public RectTransform _contentRect;
        public AngularScrollerConfig _scrollerConfig = new();
        public float _cellOffset = 10f;
        public AngularScroller _scroller;

        private readonly Subscriptions subs = new();

        protected internal override void Awake()
        {
            // ShowLeaguesInfo scrolls at once, so the scroller has to exist before the call below,
            // and the content and config must be assigned before Awake.
            _scroller = new AngularScroller(_contentRect, _scrollerConfig);
            subs.On(LeaguesEvents.ON_LEAGUE_START, ShowLeaguesInfo);
            ShowLeaguesInfo();
        }

        /// <summary>
        /// Repeated at each opening, so the list returns to the player's league even if he had
        /// scrolled away.
        /// </summary>
        protected internal override void OnEnable() => ShowLeaguesInfo();

        protected internal override void OnDestroy() => subs.Clear();

        public void ShowLeaguesInfo()
        {
            // Slots are made the first time and reused afterwards. Without a template or content
            // none are made, and the loop below has nothing to fill.
            if (Slots.Count != LEAGUES_COUNT) SpawnSlots();
            int current = GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0;
            // The scroller counts places from 1 while leagues count from 0: league 0 is slot 1,
            // league 10 is slot 11.
            _scroller.ScrollToSlot(current + 1);
            string currentName = EnumText.NameOf((LeaguesType)current);
            IReadOnlyDictionary<string, KeyValuePair<string, RewardInfo>[]> funds = LeagueRewardsController.LeaguesPrizeFund;
            for (int i = 0; i < Slots.Count; i++)
            {
                string name = EnumText.NameOf((LeaguesType)i);
                // A league without an entry passes null, which hides its whole row of reward
                // icons.
                Slots[i].Show(name, funds.TryGetValue(name, out var fund) ? fund : null, name == currentName);
                Slots[i].SetupBossImage(name);
            }
        }

        private void SpawnSlots()
        {
            if (_slotTemplate == null || _contentRect == null) return;
            for (int i = Slots.Count; i < LEAGUES_COUNT; i++)
            {
                LeagueInfoSlot slot = _slotTemplate(_contentRect);
                var rect = (RectTransform)slot.Transform;
                // Anchored to the top centre of the content, so the offsets below count down from
                // its upper edge.
                rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
                rect.Pivot = new Vector2(0.5f, 1f);
                // Each row sits one cell lower and _cellOffset further left. With an offset of 10
                // and cells of 160, slot 3 lies at (-30, -480). The scroll's slant must have the
                // same ratio, 10 to 160, or the rows drift sideways while scrolling.
                rect.AnchoredPosition = new Vector2(-_cellOffset * i, -_scrollerConfig.CellHeight * i);
                Slots.Add(slot);
            }
            _contentRect.SizeDelta = new Vector2(_contentRect.SizeDelta.X, _scrollerConfig.CellHeight * LEAGUES_COUNT);
        }
    }

    /// <summary>One league of the list: cup, the boss of its tower, name, prize fund, and the marker on the player's league.</summary>
    public sealed class LeagueInfoSlot : Behaviour
    {
        public PrizeFundSlot _prizeFundSlot;
        public Image _cupImage;
        public Image _bossImage;
        public tower.TowerDistributorData _towerDistributorData;
        public LeagueSlotIconAdjust _leagueSlotIconAdjust;
        public Text _leagueName;
        public List<Image> _backGroundImages = new();
        public LeaderboardSlotConfig _slotConfig = LeaderboardSlotConfig.Default;
        public LeaguesIconConfig _leaguesIconConfig = LeaguesIconConfig.Default;
        public GameObject _currentImg;
        public string _leagueNameKey;

        private Action<string> languageChanged;

        public bool IsCurrent => _currentImg != null && _currentImg.ActiveSelf;

        protected internal override void Awake()
        {
            // Kept in a field because OnDestroy must remove the same delegate; a second lambda
            // would not match, and the event would go on holding the destroyed slot.
            languageChanged = _ => ShowName();
            Localization.LanguageChanged += languageChanged;
        }

        protected internal override void OnDestroy() => Localization.LanguageChanged -= languageChanged;

        public void Show(string leagueName, KeyValuePair<string, RewardInfo>[] prizeFund, bool isCurrentLeague)
        {
            _leagueNameKey = leagueName;
            _prizeFundSlot?.Show(prizeFund, isCurrentLeague);
            _currentImg?.SetActive(isCurrentLeague);
            string back = isCurrentLeague ? _slotConfig.PlayerBackSprite : _slotConfig.BaseBackSprite;
            for (int i = 0; i < _backGroundImages.Count; i++) _backGroundImages[i].SpriteId = back;
            // A name that is no LeaguesType leaves the cup as it is.
            if (_cupImage != null && EnumText.TryParse(leagueName, out LeaguesType league))
                _cupImage.SpriteId = _leaguesIconConfig.GetLeagueIconInfo(league)?.Icon;
            ShowName();
        }

        /// <summary>The boss of the league's tower, drawn by its character's gift picture.</summary>
        public void SetupBossImage(string leagueName)
        {
            if (_bossImage == null || !EnumText.TryParse(leagueName, out LeaguesType league)) return;
            // The slot's own tower data goes first, then the shared current one. The boss's number
            // also serves as the index of his skin set among the character rewards.
            data.catalogue.CharacterNames boss = (_towerDistributorData ?? tower.TowerDistributorData.Current).GetTowerInLeague(league).Boss.OpponentName;
            var set = core.Game.Rewards?.GetCollectionItem<data.catalogue.SkinSet>(data.catalogue.RewardCollectionType.Character, (int)boss);
            _bossImage.SpriteId = RewardIcons.Of(new Reward(data.catalogue.RewardCollectionType.Character, (int)boss, 1, set), set?.GiftIcon);
            _leagueSlotIconAdjust?.AdjustPositionY(boss);
        }

        private void ShowName()
        {
            // Before the first Show there is no key, so a change of language has nothing to
            // translate yet.
            if (_leagueName != null && _leagueNameKey != null) _leagueName.Value = LeaguesExtension.GetLeagueName(_leagueNameKey);
        }
    }

    /// <summary>Lifts or lowers a slot's boss picture for the characters whose picture sits off its frame.</summary>
    public sealed class LeagueSlotIconAdjust : Behaviour
    {
        public RectTransform _icon;
        public data.catalogue.CharacterNames[] _arrayAdjustIconChar = Array.Empty<data.catalogue.CharacterNames>();
        public float _adjustPosY;
        public float _normalPosY;

        public void AdjustPositionY(data.catalogue.CharacterNames character)
        {
            if (_icon == null) return;
            // Characters in the array get the adjusted height and the rest the normal one; the
            // horizontal place is kept.
            float y = Array.IndexOf(_arrayAdjustIconChar, character) >= 0 ? _adjustPosY : _normalPosY;
            _icon.AnchoredPosition = new Vector2(_icon.AnchoredPosition.X, y);
        }
    }

    /// <summary>A league's prize fund as a row of reward icons.</summary>
    public sealed class PrizeFundSlot : Behaviour
    {
        public List<LeagueRewardSlot> _prizeFundSlots = new();

        public void Show(KeyValuePair<string, RewardInfo>[] prizeFund, bool isCurrentLeague)
        {
            // A missing fund counts as empty. With five icons and three prizes, icons 0 to 2 are
            // filled and 3 and 4 hidden; prizes beyond the last icon are not shown.
            int count = prizeFund?.Length ?? 0;
            for (int i = 0; i < _prizeFundSlots.Count; i++)
            {
                if (i < count) _prizeFundSlots[i].SetReward(LineReward(prizeFund[i].Value), prizeFund[i].Value.Amount, !isCurrentLeague);
                else _prizeFundSlots[i].Hide();
            }
        }

        private static Reward LineReward(RewardInfo line) => new(line.RewardCollectionType, line.RewardIndex, line.Amount);
    }
}
