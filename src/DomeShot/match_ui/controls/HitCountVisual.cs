using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>The badge with the player's melee hits left; its background dims when none is left.</summary>
    public sealed class HitCountVisual : Behaviour
    {
        private const int CachedCounts = 100;

        public Text _text;
        public Image _background;
        public Color _noHitColor = new(0.45f, 0.45f, 0.5f, 1f);

        private readonly Subscriptions _subs = new();
        private static readonly string[] Digits = BuildDigits();

        protected internal override void Awake()
        {
            _subs.On<int>(PlayerControlEvents.CHECK_HIT_COUNT, Show);
            EventManager.Invoke(GameEvents.SETUP_HIT_COMBAT_COUNT);
        }

        protected internal override void OnDestroy() => _subs.Clear();

        private void Show(int count)
        {
            // The count keeps going down below zero while the player swings with no hits left.
            if (_text != null) _text.Value = count > -CachedCounts && count < CachedCounts ? Digits[count + CachedCounts] : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (_background != null) _background.Color = count <= 0 ? _noHitColor : Color.White;
        }

        private static string[] BuildDigits()
        {
            var digits = new string[2 * CachedCounts];
            for (int i = 0; i < digits.Length; i++) digits[i] = (i - CachedCounts).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return digits;
        }
    }
}
