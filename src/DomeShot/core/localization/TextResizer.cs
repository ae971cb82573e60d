using System.Collections;
using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.ui;

namespace core.localization
{
    /// <summary>Labels that stand side by side and must share one font size.</summary>
    public sealed class TextObjectsGroup
    {
        public List<IAutoSizeText> TextObjects = new();
    }

    /// <summary>
    /// After a language change, gives the labels of each group one font size: the smallest size at which every
    /// active label of the group fits. Inactive labels take the size too, so they match when they appear.
    /// </summary>
    public sealed class TextResizer : Behaviour
    {
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public TextObjectsGroup[] _textObjectsGroups = Array.Empty<TextObjectsGroup>();

        /// <summary>Resize on enable at the end of the frame, after the frame's texts are set.</summary>
        public bool _isWaitForFrameEnd;

        private bool _isLanguageChanged = true;
        private readonly Subscriptions subs = new();

        public bool IsLanguageChanged => _isLanguageChanged;

        protected internal override void Awake() =>
            subs.Add(() => Localization.LanguageChanged += OnLanguageChanged, () => Localization.LanguageChanged -= OnLanguageChanged);

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnEnable()
        {
            if (_isWaitForFrameEnd) StartCoroutine(ResizeAtFrameEnd());
            else Resize();
        }

        /// <summary>Marks the sizes stale and fits them now.</summary>
        public void ForceResizing()
        {
            _isLanguageChanged = true;
            Resize();
        }

        /// <summary>Replaces the labels of group <paramref name="index"/>, without resizing.</summary>
        public void FillTextGroupWithContent(List<IAutoSizeText> textObjects, int index)
        {
            if (_textObjectsGroups == null || index < 0 || index >= _textObjectsGroups.Length) return;
            (_textObjectsGroups[index] ??= new TextObjectsGroup()).TextObjects = textObjects ?? new List<IAutoSizeText>();
        }

        /// <summary>Replaces the labels of groups 0, 1, ... from the array, then fits them now.</summary>
        public void FillTextsGroupWithContent(IReadOnlyList<List<IAutoSizeText>> textsArray)
        {
            if (textsArray != null)
            {
                for (int i = 0; i < textsArray.Count; i++) FillTextGroupWithContent(textsArray[i], i);
            }
            _isLanguageChanged = true;
            Resize();
        }

        private void OnLanguageChanged(string language)
        {
            _isLanguageChanged = true;
            if (IsActiveAndEnabled) Resize();
        }

        private IEnumerator ResizeAtFrameEnd()
        {
            yield return EndOfFrame;
            Resize();
        }

        private void Resize()
        {
            if (!_isLanguageChanged) return;
            if (_textObjectsGroups == null || _textObjectsGroups.Length == 0) return;
            for (int g = 0; g < _textObjectsGroups.Length; g++)
            {
                List<IAutoSizeText> labels = _textObjectsGroups[g]?.TextObjects;
                if (labels == null) continue;
                float min = float.MaxValue;
                for (int i = 0; i < labels.Count; i++)
                {
                    IAutoSizeText label = labels[i];
                    if (label == null || !label.IsActiveAndEnabled) continue;
                    label.EnableAutoSizing = true;
                    label.RebuildLayout();
                    if (label.FontSize < min) min = label.FontSize;
                    label.EnableAutoSizing = false;
                }
                if (min == float.MaxValue) continue;
                for (int i = 0; i < labels.Count; i++)
                    if (labels[i] != null) labels[i].FontSize = min;
            }
            _isLanguageChanged = false;
        }
    }
}
