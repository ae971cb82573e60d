using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.ui;

namespace ui.widgets
{
    /// <summary>Shows a translation term on the text of its object, again whenever the language changes.</summary>
    public sealed class LocalizedText : Behaviour
    {
        private string term;
        private Text text;
        private readonly Subscriptions subs = new();

        public string Term
        {
            get => term;
            set
            {
                term = value;
                Refresh();
            }
        }

        // Heard from waking to destruction, not per enable: buttons and cards are switched on and off all the
        // time, and joining the language event anew each time would allocate. Switched off, it catches up when enabled.
        protected internal override void Awake()
        {
            text = GameObject.GetComponent<Text>();
            Action<string> changed = OnLanguageChanged;
            subs.Add(() => Localization.LanguageChanged += changed, () => Localization.LanguageChanged -= changed);
        }

        protected internal override void OnEnable() => Refresh();

        protected internal override void OnDestroy() => subs.Clear();

        private void OnLanguageChanged(string language)
        {
            if (IsActiveAndEnabled) Refresh();
        }

        public void Refresh()
        {
            if (text != null && term != null) text.Value = Localization.Translate(term);
        }
    }
}
