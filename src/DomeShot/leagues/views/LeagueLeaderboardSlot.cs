/*
 * Draws one unit of the league board into its texts, pictures and reward icons, and keeps the
 * player's own slot up to date between redraws. SetSlot takes the unit and SetRewards the rewards
 * of the place; they may come in either order, because SetSlot draws rewards already given again
 * for the new unit. A slot holding the player also listens for a new name or country. The tester's
 * panel at the end follows the unit that SetSlot passes on to it.
 */
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using leagues.bots;
using leagues.results;
using leagues.rewards;
using match_ui.hud;
using platform.engine;
using platform.storage;
using platform.ui;

namespace leagues.views
{
    /// <summary>One place of a board: rank, flag, name, score and the rewards that place would earn.</summary>
    public sealed class LeagueLeaderboardSlot : Behaviour
    {
        public LeaderboardSlotConfig _slotConfig = LeaderboardSlotConfig.Default;
        public List<LeagueRewardSlot> _rewardSlots = new();
        public LeagueUnitCheatInfoPanel _leagueUnitCheatInfoPanel;
        public Text _ratingNumberText, _playerNameText, _playerScoreText;
        public GameObject _promotionPanel, _retentionPanel;
        public Image _statusImage;
        public List<Image> _backGroundImages = new();
        public Image _flagImg;
        public ItemsCountry _itemsCountry;
        public GameObject _container;
        public bool _isOld;

        private readonly Subscriptions playerSubs = new();
        private Action<string> nameChanged;
        private Action countryChanged;

        public BaseLeagueUnit LeagueUnit { get; private set; }
        public LeagueRewardsModel RewardsModel { get; private set; }

        /// <summary>The rank the slot shows, as a number.</summary>
        public int ShownRank { get; private set; }

        protected internal override void OnDestroy() => playerSubs.Clear();

        /// <summary>
        /// A null unit is stored and nothing is redrawn. Otherwise the player's name is first
        /// copied from the save into his unit data, so the text below and later readers of the unit
        /// see the same name.
        /// </summary>
        public void SetSlot(BaseLeagueUnit unit, bool updateRank)
        {
            LeagueUnit = unit;
            if (unit == null) return;
            bool isBot = unit.UnitData.IsBot;
            // The rewards stay those of the place, but their look depends on who stands there, so
            // the same models are set again with the new bot flag.
            for (int i = 0; i < _rewardSlots.Count; i++)
                if (_rewardSlots[i].Model != null) _rewardSlots[i].SetReward(_rewardSlots[i].Model, isBot);
            if (updateRank) SetRating(unit.UnitData.Rank);
            if (!isBot && GetData.IsInitialized) unit.UnitData.Name = GetData.Get<PlayerData>().GetPlayerName();
            if (_playerNameText != null) _playerNameText.Value = unit.UnitData.Name ?? string.Empty;
            if (_playerScoreText != null) _playerScoreText.Value = unit.VisiblePoints.ToString(CultureInfo.InvariantCulture);
            if (!_isOld) ShowFlag();
            if (_statusImage != null) _statusImage.Enabled = !isBot;
            string back = isBot ? _slotConfig.BaseBackSprite : _slotConfig.PlayerBackSprite;
            for (int i = 0; i < _backGroundImages.Count; i++) _backGroundImages[i].SpriteId = back;
            _leagueUnitCheatInfoPanel?.Show(unit);
            FollowPlayer(!isBot);
        }

        /// <summary>The rank text, never below 1.</summary>
        public void SetRating(int rank)
        {
            // A rank of 0, which a unit has before it is ranked, is shown as 1.
            ShownRank = Math.Max(rank, 1);
            if (_ratingNumberText != null) _ratingNumberText.Value = ShownRank.ToString(CultureInfo.InvariantCulture);
        }

        public void SetRewards(LeagueRewardsModel model)
        {
            RewardsModel = model;
            if (model == null) return;
            // With no unit yet the icons are drawn as for a bot; SetSlot corrects them when the
            // player arrives.
            bool isBot = LeagueUnit?.UnitData.IsBot ?? true;
            for (int i = 0; i < model.Count && i < _rewardSlots.Count; i++) _rewardSlots[i].SetReward(model[i], isBot);
        }

        public void HideSlots()
        {
            RewardsModel = null;
            for (int i = 0; i < _rewardSlots.Count; i++) _rewardSlots[i].Hide();
        }

        public void ChangeSlotVisibility(bool state)
        {
            // Switches the container and not the slot's own object, so what hangs beside the
            // container stays as it was.
            if (!_isOld) _container?.SetActive(state);
        }

        // Only a slot that shows the player follows his renames and moves; a slot that passes to a bot lets go.
        private void FollowPlayer(bool follow)
        {
            if (!follow)
            {
                playerSubs.Clear();
                return;
            }
            // SetSlot runs at every refresh of the board; without this check the player's slot
            // would subscribe again each time and handle one rename several times.
            if (playerSubs.IsListening) return;
            nameChanged ??= OnNameChanged;
            countryChanged ??= OnCountryChanged;
            playerSubs.On<string>(InputNameEvents.COMPLETED, nameChanged).On(CountryFlagsEvents.PLAYER_COUNTRY_CHANGED, countryChanged);
        }

        private void OnNameChanged(string name)
        {
            // SetSlot returns on a null unit before it reaches FollowPlayer, so an event can still
            // arrive when there is no unit here.
            if (LeagueUnit == null || LeagueUnit.UnitData.IsBot) return;
            LeagueUnit.UnitData.Name = name;
            if (_playerNameText != null) _playerNameText.Value = name ?? string.Empty;
        }

        private void OnCountryChanged()
        {
            if (LeagueUnit != null && !LeagueUnit.UnitData.IsBot && !_isOld) ShowFlag();
        }

        private void ShowFlag()
        {
            LeagueUnitData data = LeagueUnit.UnitData;
            List<Country> countries = _itemsCountry?.Countries;
            if (data.Country == null)
            {
                // A bot without a country draws one at random and keeps it in its unit data, so
                // its flag does not change at the next redraw. With an empty list it stays without
                // one and draws again next time.
                if (data.IsBot && countries is { Count: > 0 }) data.Country = countries[GameRandom.Range(0, countries.Count)]?.Name;
                else if (!data.IsBot) data.Country = Preferences.GetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY);
            }
            // The player's country is read from the preferences at every call, which is how a
            // change made elsewhere reaches the flag.
            if (!data.IsBot) data.Country = Preferences.GetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY);
            if (countries == null || _flagImg == null) return;
            for (int i = 0; i < countries.Count; i++)
            {
                // The first country of that name wins; when none matches, the flag keeps its
                // former picture.
                if (countries[i]?.Name != data.Country) continue;
                _flagImg.SpriteId = ScorePanelFlags.FlagSprite(countries[i]);
                return;
            }
        }
    }

    /// <summary>A tester's line on each slot: what kind of bot it is and how it is tuned.</summary>
    public sealed class LeagueUnitCheatInfoPanel : Behaviour
    {
        public const string BOTS_CHEAT_ENABLE = PreferenceKeyCatalogue.DebugOptions.BOTS_CHEAT_ENABLE;

        public GameObject _cheatInfoPanel;
        public Text _cheatInfoText;

        private readonly Subscriptions subs = new();
        private BaseLeagueUnit shown;

        protected internal override void Awake()
        {
            // Listens until OnDestroy and not just while enabled: Refresh may switch off the
            // object this component sits on, and the event must still reach it to show it again.
            subs.On(LeaguesEvents.UPDATE_BOTS_CHEAT_PANEL, Refresh);
            Refresh();
        }

        protected internal override void OnDestroy() => subs.Clear();

        private static bool Visible => Preferences.GetInt(BOTS_CHEAT_ENABLE, 0) != 0;

        public void Show(BaseLeagueUnit unit)
        {
            // Remembered even while the panel is hidden, so that Refresh can fill in the text once
            // the preference is turned on.
            shown = unit;
            if (Visible && _cheatInfoText != null) _cheatInfoText.Value = unit?.GetUnitInfo() ?? string.Empty;
        }

        private void Refresh()
        {
            _cheatInfoPanel?.SetActive(Visible);
            if (shown != null) Show(shown);
        }
    }
}
