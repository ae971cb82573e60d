using platform.engine;
using platform.localization;
using platform.ui;

namespace ui.widgets
{
    /// <summary>The text bubble of an info button: its translated text and an appended part, written each time it shows.</summary>
    public sealed class Tooltips : Behaviour
    {
        public Text _tmpText;
        public RectTransform _tooltipsRect;
        public string _keyTextTooltips;
        public string _addText = string.Empty;

        public RectTransform TooltipsRect => _tooltipsRect ?? Transform as RectTransform;

        protected internal override void OnEnable()
        {
            if (_tmpText != null) _tmpText.Value = Localization.Translate(_keyTextTooltips) + " " + _addText;
        }
    }
}
