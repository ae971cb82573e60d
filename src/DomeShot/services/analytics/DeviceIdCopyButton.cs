using System.Collections;
using core.eventsystem;
using platform.engine;
using platform.services;
using platform.ui;

namespace services.analytics
{
    /// <summary>
    /// A button that puts the analytics service's device id on the clipboard, for a player asked by support to
    /// send it. The copied-confirmation label shows right after the press and hides again
    /// <see cref="SHOW_COPIED_TEXT_TIME"/> seconds later.
    /// </summary>
    public sealed class DeviceIdCopyButton : Behaviour
    {
        public const float SHOW_COPIED_TEXT_TIME = 3.0f;

        public Button _copyButton;
        public GameObject _wasCopiedText;

        private static readonly WaitForSeconds ShowCopiedWait = new(SHOW_COPIED_TEXT_TIME);
        private readonly Subscriptions subs = new();
        private Action click;
        private Action<string> onId;
        private Coroutine hiding;

        protected internal override void Awake()
        {
            click = OnCopyButtonClick;
            onId = CopyToClipboard;
        }

        protected internal override void OnEnable()
        {
            Button button = _copyButton;
            if (button != null) subs.Add(() => button.OnClick.AddListener(click), () => button.OnClick.RemoveListener(click));
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            StopAllCoroutines();
            hiding = null;
            _wasCopiedText?.SetActive(false);
        }

        public void OnCopyButtonClick()
        {
            AnalyticsSdk.Service?.GetDeviceId(onId);
            _wasCopiedText?.SetActive(true);
            if (hiding != null) StopCoroutine(hiding);
            hiding = StartCoroutine(HideCopiedText());
        }

        private static void CopyToClipboard(string id)
        {
            if (string.IsNullOrEmpty(id)) return;
            ServiceRegistry.Current?.Clipboard?.SetText(id);
        }

        private IEnumerator HideCopiedText()
        {
            yield return ShowCopiedWait;
            hiding = null;
            // The label may have gone with its screen in the meantime.
            if (_wasCopiedText.IsAlive()) _wasCopiedText.SetActive(false);
        }
    }
}
