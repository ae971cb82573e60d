using System.Globalization;
using System.Numerics;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.ui;

namespace progression.carousel
{
    /// <summary>The plate under a locked character: the glory-road trophies that free it, with a trophy beside the text.</summary>
    public sealed class UnlockConditionPlate : Behaviour
    {
        public const string UNLOCK_DEMANDS = "Lobby/Lobby.MainScreen.CharSelector.UnlockDemands";
        public const string LOCALIZATION_KEY = "Localization";
        public const string PORTUGUESE = "Portuguese";

        public GameObject _plate;
        public Text _conditionToUnlock;
        public RectTransform _textRect, _imageRect;

        public bool IsShown => _plate != null && _plate.ActiveSelf;

        // The texts as first made, by amount: browsing past the same locked characters writes no new string.
        private readonly Dictionary<int, string> texts = new();
        private string textsLanguage;

        public void EnablePlate(int amount)
        {
            if (_conditionToUnlock != null) _conditionToUnlock.Value = TextFor(amount);
            _plate?.SetActive(true);
            if (_imageRect == null) return;
            float width = _imageRect.SizeDelta.X;
            float gap = Preferences.GetString(LOCALIZATION_KEY) == PORTUGUESE ? width : width * 1.2f;
            _imageRect.AnchoredPosition = new Vector2(Overflow() / 2f + gap, _imageRect.AnchoredPosition.Y);
        }

        public void DisablePlate() => _plate?.SetActive(false);

        private string TextFor(int amount)
        {
            string language = Preferences.GetString(LOCALIZATION_KEY);
            if (language != textsLanguage)
            {
                texts.Clear();
                textsLanguage = language;
            }
            if (!texts.TryGetValue(amount, out string text))
                texts[amount] = text = Localization.Translate(UNLOCK_DEMANDS) + amount.ToString(CultureInfo.InvariantCulture);
            return text;
        }

        // The text is measured, so the trophy sits right after its last glyph in any language and font.
        private float Overflow()
        {
            if (_conditionToUnlock == null || _textRect == null) return 0f;
            return _conditionToUnlock.PreferredWidth;
        }
    }
}
