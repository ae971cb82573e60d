using System.Globalization;
using System.Text;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.ui;
using ui.dialogs;

namespace tower.screens
{
    /// <summary>A panel over the screen that its own button and the back key hide.</summary>
    public class InfoPanelBase : Behaviour
    {
        public Button _button;

        private Action hide;

        protected Action Hide => hide ??= () => GameObject.SetActive(false);

        protected internal override void OnEnable()
        {
            _button?.OnClick.AddListener(Hide);
            SystemBackButton.TakeControl(Hide);
        }

        protected internal override void OnDisable()
        {
            _button?.OnClick.RemoveListener(Hide);
            GameObject.SetActive(false);
            SystemBackButton.ReturnControl();
        }
    }

    /// <summary>The boss's information: a title and its lines as a numbered list, translated each time it opens.</summary>
    public sealed class InfoBossPanel : InfoPanelBase
    {
        public Text _tmpText;
        public Text _textTitle;
        public string[] _infoText = Array.Empty<string>();
        public string _titleKey;

        protected internal override void OnEnable()
        {
            base.OnEnable();
            if (_textTitle != null) _textTitle.Value = Localization.Translate(_titleKey);
            if (_tmpText == null) return;
            var text = new StringBuilder();
            for (int i = 0; i < _infoText.Length; i++)
                text.Append(string.Format(CultureInfo.InvariantCulture, "{0}. ", i + 1)).Append(Localization.Translate(_infoText[i])).Append('\n');
            _tmpText.Value = text.ToString();
        }
    }

    /// <summary>A button that only answers a press with the miss-click sound, so a tap on it is heard to do nothing.</summary>
    public sealed class MissClickInfoButton : Behaviour
    {
        public Button _button;

        private static readonly Action MissClick = static () => EventManager.Invoke(OtherSoundEvent.MISSCLICK);

        protected internal override void Awake() => _button ??= GameObject.GetComponent<Button>();

        protected internal override void OnEnable() => _button?.OnClick.AddListener(MissClick);

        protected internal override void OnDisable() => _button?.OnClick.RemoveListener(MissClick);
    }
}
