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

        protected internal override void Awake()
        {
            text = GameObject.GetComponent<Text>();
        }

        protected internal override void OnEnable()
        {
            subs.Add(() => Localization.LanguageChanged += OnLanguageChanged, () => Localization.LanguageChanged -= OnLanguageChanged);
            Refresh();
        }

        protected internal override void OnDisable() => subs.Clear();

        private void OnLanguageChanged(string language) => Refresh();

        public void Refresh()
        {
            if (text != null && term != null) text.Value = Localization.Translate(term);
        }
    }
}
