using daily.tasks;
using data.catalogue;
using platform.engine;
using platform.ui;

namespace combat.superkicks
{
    /// <summary>
    /// A test-build widget that grants one unit of a chosen booster per press. A release build never has one:
    /// <see cref="Create"/> refuses there, and no scene of the game places it.
    /// </summary>
    public sealed class TestTempBoost : Behaviour
    {
        public DailyTaskRewardBooster _booster;
        public Text _boosterText;
        public Button _button;

        private Action _getReward;

        /// <summary>The widget on <paramref name="go"/> in a test build; nothing in a release build.</summary>
        public static TestTempBoost Create(GameObject go, SpellId spellId, Text label, Button button)
        {
            if (debug.ReleaseState.IsRelease || go == null) return null;
            var widget = go.AddComponent<TestTempBoost>();
            widget._booster = new DailyTaskRewardBooster(spellId);
            widget._boosterText = label;
            widget._button = button;
            return widget;
        }

        protected internal override void Awake() => _getReward = GetReward;

        protected internal override void OnEnable()
        {
            if (_boosterText != null && _booster != null)
            {
                BoosterItem item = _booster.GetBoosterItem();
                _boosterText.Value = item != null ? item.SpellId.ToString() : string.Empty;
            }
            _button?.OnClick.AddListener(_getReward);
        }

        protected internal override void OnDisable() => _button?.OnClick.RemoveListener(_getReward);

        public void GetReward() => _booster?.GetReward(1);
    }
}
