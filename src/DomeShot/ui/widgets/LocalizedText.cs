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
        private Action<string> languageChanged;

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
            languageChanged = _ => Refresh();
        }

        protected internal override void OnEnable()
        {
            Localization.LanguageChanged += languageChanged;
            Refresh();
        }

        protected internal override void OnDisable() => Localization.LanguageChanged -= languageChanged;

        public void Refresh()
        {
            if (text != null && term != null) text.Value = Localization.Translate(term);
        }
    }
}
