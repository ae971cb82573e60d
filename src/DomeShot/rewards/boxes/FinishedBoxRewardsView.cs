using configs.Constants;
using core.eventsystem;
using core.logging;
using core.pool;
using data.catalogue;
using platform.engine;
using platform.ui;

namespace rewards.boxes
{
    /// <summary>
    /// The summary of an opened box: the coin card, one power-point card per character and the ad card, each
    /// popping in after a short wait, in one row up to five cards and in a grid from six. After a watched ad the ad
    /// card gives way to the extra power points, granted once.
    /// </summary>
    public sealed class FinishedBoxRewardsView : Behaviour
    {
        public const int MAX_REWARD_COUNT = 6;
        public const int LEFT_OFFSET_FOR_THREE = -270, LEFT_OFFSET_FOR_FOUR = -210, LEFT_OFFSET_FOR_FIVE = -170;
        public const float SPACING_FOR_THREE = 130f, SPACING_FOR_FOUR = 17f, SPACING_FOR_FIVE = -60f;

        public Transform _rewardsContentHorizontal, _rewardsContentGrid;
        public HorizontalLayoutGroup _horizontalLayoutGroup;
        public float _waitTime = 0.2f;
        public int _leftOffset;
        public bool _oneCharacterForPowerPoints;
        /// <summary>Shows a card that is never granted; keep it off outside tests of the layout.</summary>
        public bool _addCharacters;
        public int _numberOfAdditionalCharacters;
        public lobby.LobbyRewardBoxVisual _lobbyRewardBoxVisual;
        public gloryRoad.GrRewardBoxVisual _grRewardBoxVisual;
        public int _startLeftOffset;
        public int _totalRewardCount;
        /// <summary>Power-point cards of the summary (the character cards, not the extra one).</summary>
        public int _powerPointRewards;

        private WaitForSeconds _wait;
        private CoinsReward _coinsReward;
        private AdsBoxReward _adsBoxReward;
        private readonly List<PowerPointsReward> _powerPointsRewards = new();
        private CardsBuild cardsBuild, _showReward;
        private Transform _currentParent;
        private Action adsWatched;
        private bool startTaken;

        public event Action CreateRewardsStarted;

        public bool HasPowerPoints => _powerPointRewards > 0;
        public bool HasAdsCard => _adsBoxReward != null;
        public IReadOnlyList<PowerPointsReward> PowerPointCards => _powerPointsRewards;
        public CoinsReward CoinCard => _coinsReward;
        public AdsBoxReward AdsCard => _adsBoxReward;
        public Transform CurrentParent => _currentParent;

        protected internal override void Awake()
        {
            adsWatched = OnAdsRewardsShowed;
            TakeStartOffset();
        }

        private void TakeStartOffset()
        {
            if (startTaken) return;
            startTaken = true;
            if (_horizontalLayoutGroup != null) _startLeftOffset = _horizontalLayoutGroup.Padding.Left;
        }

        public bool IsOneLineGrid() => _totalRewardCount < MAX_REWARD_COUNT;

        public void CallCreateRewardsRoutine()
        {
            TakeStartOffset();
            SwitchContent(true);
            _showReward?.Stop();
            _showReward = null;
            if (!IsActiveAndEnabled) return;
            cardsBuild ??= new CardsBuild(this);
            _showReward = cardsBuild;
            cardsBuild.Start(this);
        }

        public void SwitchFinish(bool value)
        {
            EventManager<bool>.Invoke(GloryRoadEvents.DISABLE_BOX_REWARD, true);
            SwitchContent(value);
        }

        private void SwitchContent(bool value)
        {
            _rewardsContentHorizontal?.GameObject.SetActive(value);
            _rewardsContentGrid?.GameObject.SetActive(value);
        }

        // The cards pop in one after another, a short wait before each: coins with the first wait, then each
        // character's card, then the ad card. Made once and run again for every summary.
        private sealed class CardsBuild : ReusableRoutine
        {
            private readonly FinishedBoxRewardsView view;
            private Dictionary<CharacterNames, int>.Enumerator entries;
            private int stage, next;

            public CardsBuild(FinishedBoxRewardsView view) => this.view = view;

            protected override void Rewind() => stage = 0;

            public override bool MoveNext()
            {
                FinishedBoxRewardsView v = view;
                if (stage == 0)
                {
                    stage = 1;
                    next = 0;
                    return v.BeginCards(ref entries) && Wait();
                }
                if (entries.MoveNext())
                {
                    KeyValuePair<CharacterNames, int> entry = entries.Current;
                    if (next < v._powerPointsRewards.Count) v._powerPointsRewards[next++].SetupRewardDataWithOutScaleAnimation((int)entry.Key, entry.Value);
                    if (!v._oneCharacterForPowerPoints) return Wait();
                    v.FinishCards();
                    return false;
                }
                v.TakeAdsCard();
                v.FinishCards();
                return false;
            }

            private bool Wait()
            {
                Current = view._wait;
                return true;
            }
        }

        // The layout and the cards' places; false when the summary is complete already (no roll, no characters,
        // or a view that only counts the cards).
        private bool BeginCards(ref Dictionary<CharacterNames, int>.Enumerator entries)
        {
            FinishedBoxRewards roll = BoxRewardsCalculation.FinishedBoxRewards;
            if (roll == null)
            {
                CustomLog.SendWarning("No final reward from the chest!");
                _showReward = null;
                return false;
            }
            // The concrete table: walking it boxes no enumerator.
            Dictionary<CharacterNames, int> points = FinishedBoxRewards.AsTable(roll.GetPowerPointsForCharacters());
            if (points == null)
            {
                LayOut(0);
                if (_currentParent != null) TakeCoinCard(roll);
                FinishCards();
                return false;
            }
            if (_addCharacters && _numberOfAdditionalCharacters > 0)
                points = new Dictionary<CharacterNames, int>(points) { [CharacterNames.Smiley] = 50 };
            LayOut(points.Count);
            if (_currentParent == null)
            {
                // A view without a row or a grid only counts the cards (the road's chest lays out its own).
                FinishCards();
                return false;
            }
            _wait ??= new WaitForSeconds(_waitTime);
            TakeCoinCard(roll);
            for (int i = 0; i < points.Count; i++)
            {
                PowerPointsReward card = BoxOpeningPools.Take<PowerPointsReward>(_currentParent);
                if (card != null) _powerPointsRewards.Add(card);
            }
            entries = points.GetEnumerator();
            return true;
        }

        private void TakeAdsCard()
        {
            _adsBoxReward = BoxOpeningPools.Take<AdsBoxReward>(_currentParent);
            if (_adsBoxReward == null) return;
            _adsBoxReward.SetupRewardDataWithOutScaleAnimation(true);
            _adsBoxReward.AdsRewardShowed += adsWatched;
        }

        private void FinishCards()
        {
            _showReward = null;
            CreateRewardsStarted?.Invoke();
        }

        private void TakeCoinCard(FinishedBoxRewards roll)
        {
            _coinsReward = BoxOpeningPools.Take<CoinsReward>(_currentParent);
            _coinsReward?.SetupRewardDataWithOutScaleAnimation(roll.GetCoins());
        }

        /// <summary>Chooses the row or the grid for n power-point characters (n + 2 cards; 1 without any).</summary>
        public void LayOut(int powerPointEntries)
        {
            TakeStartOffset();
            _powerPointRewards = powerPointEntries;
            _totalRewardCount = powerPointEntries == 0 ? 1 : powerPointEntries + 2;
            bool row = IsOneLineGrid();
            _currentParent = row ? _rewardsContentHorizontal ?? _rewardsContentGrid : _rewardsContentGrid ?? _rewardsContentHorizontal;
            _rewardsContentHorizontal?.GameObject.SetActive(row);
            _rewardsContentGrid?.GameObject.SetActive(!row);
            if (!row || _horizontalLayoutGroup == null) return;
            float spacing;
            if (_totalRewardCount <= 3)
            {
                spacing = SPACING_FOR_THREE;
                _leftOffset = LEFT_OFFSET_FOR_THREE;
            }
            else if (_totalRewardCount == 4)
            {
                spacing = SPACING_FOR_FOUR;
                _leftOffset = LEFT_OFFSET_FOR_FOUR;
            }
            else
            {
                spacing = SPACING_FOR_FIVE;
                _leftOffset = LEFT_OFFSET_FOR_FIVE;
            }
            _horizontalLayoutGroup.Spacing = spacing;
            _horizontalLayoutGroup.Padding.Left = _startLeftOffset + (_totalRewardCount - 1) * _leftOffset;
        }

        /// <summary>After a watched ad: the ad card gives way to the extra points, which are granted; a second call does nothing.</summary>
        public void OnAdsRewardsShowed()
        {
            if (_adsBoxReward == null) return;
            _adsBoxReward.AdsRewardShowed -= adsWatched;
            _adsBoxReward.Despawn();
            _adsBoxReward = null;
            (CharacterNames character, int points) extra = BoxRewardsCalculation.FinishedBoxRewards?.GetAdditionalReward() ?? (CharacterNames.Rookie, 0);
            // Granted first, so that the card's bar stands at the points with the extra.
            AccrualBoxRewards.AccrualAdditionalBoxReward(extra.character, extra.points);
            PowerPointsReward card = BoxOpeningPools.Take<PowerPointsReward>(_currentParent);
            if (card != null)
            {
                card.SetupRewardDataWithOutScaleAnimation((int)extra.character, extra.points);
                _powerPointsRewards.Add(card);
            }
            SwitchFinish(false);
            var pair = new KeyValuePair<CharacterNames, int>(extra.character, extra.points);
            if (_grRewardBoxVisual != null && _grRewardBoxVisual.IsActiveAndEnabled) _grRewardBoxVisual.ShowAdsReward(pair);
            else if (_lobbyRewardBoxVisual != null && _lobbyRewardBoxVisual.IsActiveAndEnabled) _lobbyRewardBoxVisual.StartCoroutine(_lobbyRewardBoxVisual.ShowAdsReward(extra));
        }

        public void Reset()
        {
            _showReward?.Stop();
            _showReward = null;
            _coinsReward?.Despawn();
            _coinsReward = null;
            if (_adsBoxReward != null)
            {
                _adsBoxReward.AdsRewardShowed -= adsWatched;
                _adsBoxReward.Despawn();
                _adsBoxReward = null;
            }
            for (int i = 0; i < _powerPointsRewards.Count; i++) _powerPointsRewards[i]?.Despawn();
            _powerPointsRewards.Clear();
            _powerPointRewards = 0;
            _totalRewardCount = 0;
            if (_horizontalLayoutGroup != null) _horizontalLayoutGroup.Padding.Left = _startLeftOffset;
        }
    }
}
