using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.logging;
using platform.engine;
using platform.input;
using platform.render;
using platform.services;
using platform.ui;
using ui.dialogs;

namespace services.notifications
{
    /// <summary>
    /// Shows notifications in the top-right corner of the game when the desktop cannot: newest at the top, a
    /// click on one or the back key dismisses it (the key takes the oldest first). While any is shown a press of
    /// the back key is the list's alone: the screen behind does not hear it in that frame.
    /// </summary>
    public sealed class NotificationCornerList : Behaviour
    {
        private sealed class Shown
        {
            public LocalNotification Notification;
            public GameObject View;
        }

        internal RectTransform _root;
        internal CornerListLook _look = new();
        private readonly List<Shown> shown = new();
        private readonly Subscriptions subs = new();
        private int lastKeyFrame = -1;
        private bool rearm;

        /// <summary>The notifications on screen, oldest first.</summary>
        public IReadOnlyList<LocalNotification> Notifications
        {
            get
            {
                var list = new List<LocalNotification>(shown.Count);
                foreach (Shown s in shown) list.Add(s.Notification);
                return list;
            }
        }

        public static NotificationCornerList Create(Transform parent, CornerListLook look)
        {
            look ??= new CornerListLook();
            Canvas canvas = core.startup.StartupViews.ScreenCanvas("Notification Corner", look.SortingOrder);
            canvas.Transform.SetParent(parent, false);
            var list = canvas.GameObject.AddComponent<NotificationCornerList>();
            list._root = (RectTransform)canvas.Transform;
            list._look = look;
            return list;
        }

        public void Show(LocalNotification notification)
        {
            if (notification == null || _root == null) return;
            // The oldest gives way when the corner is full.
            while (shown.Count >= Math.Max(1, _look.MaxShown)) Dismiss(shown[0]);
            var entry = new Shown { Notification = notification, View = BuildView(notification) };
            shown.Add(entry);
            entry.View.GetComponent<Button>().OnClick.AddListener(() => Dismiss(entry));
            Layout();
            CustomLog.Send($"Notification '{notification.Title}' shown in the corner.");
        }

        /// <summary>Dismisses the oldest one shown; false when none is.</summary>
        public bool DismissOldest()
        {
            if (shown.Count == 0) return false;
            Dismiss(shown[0]);
            return true;
        }

        // Heard on the frame event before the back key's own poll, which subscribes later, at the lobby.
        protected internal override void Awake() => subs.On(UpdateHubEvents.UPDATE, ReadBackKey);

        protected internal override void Update()
        {
            if (rearm)
            {
                rearm = false;
                SystemBackButton.ActivateSystemBackButton();
            }
            ReadBackKey();
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void ReadBackKey()
        {
            if (shown.Count == 0 || !Input.BackPressed || lastKeyFrame == Time.FrameCount) return;
            lastKeyFrame = Time.FrameCount;
            // The armed back action stays quiet for this press and is armed again on the next frame.
            if (SystemBackButton.IsArmed)
            {
                SystemBackButton.StopListenSystemBackButtonClick();
                rearm = true;
            }
            DismissOldest();
        }

        private void Dismiss(Shown entry)
        {
            if (!shown.Remove(entry)) return;
            if (entry.View != null) GameObject.Destroy(entry.View);
            Layout();
        }

        private void Layout()
        {
            // Newest at the top.
            for (int i = 0; i < shown.Count; i++)
            {
                int row = shown.Count - 1 - i;
                var rect = (RectTransform)shown[i].View.Transform;
                rect.AnchoredPosition = new Vector2(-_look.Margin - _look.Width / 2f,
                    -_look.TopOffset - _look.Margin - _look.EntryHeight / 2f - row * (_look.EntryHeight + _look.Spacing));
            }
        }

        private GameObject BuildView(LocalNotification notification)
        {
            RectTransform panel = RectTransform.CreateAnchored("Notification " + notification.Id, _root, new Vector2(1f, 1f), Vector2.Zero, new Vector2(_look.Width, _look.EntryHeight));
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = true;
            panel.GameObject.AddComponent<Button>();

            float pad = _look.Padding;
            float inner = _look.Width - 2f * pad;
            RectTransform title = DialogViews.Element("Title", panel, new Vector2(0f, _look.EntryHeight / 2f - pad - _look.TitleSize * 0.6f), new Vector2(inner, _look.TitleSize * 1.2f));
            Text titleText = DialogViews.Label(title, null, Text.DisplayFont, _look.TitleSize, Color.White, TextAnchor.MiddleLeft);
            titleText.Value = notification.Title;
            RectTransform body = DialogViews.Element("Text", panel, new Vector2(0f, -_look.HintSize * 0.6f), new Vector2(inner, _look.EntryHeight - 2f * pad - _look.TitleSize * 1.2f - _look.HintSize * 1.2f));
            Text bodyText = DialogViews.Label(body, null, Text.BodyFont, _look.BodySize, DialogViews.BodyOnPanel, TextAnchor.UpperLeft);
            bodyText.Value = notification.Text;
            RectTransform hint = DialogViews.Element("Hint", panel, new Vector2(0f, -_look.EntryHeight / 2f + pad + _look.HintSize * 0.6f), new Vector2(inner, _look.HintSize * 1.2f));
            DialogViews.Label(hint, "Notification/CornerList.Dismiss", Text.BodyFont, _look.HintSize, Color.FromHex(_look.HintColour), TextAnchor.MiddleRight);
            return panel.GameObject;
        }
    }

    /// <summary>The corner list's size and type, in reference pixels of the 1920 x 1080 screen.</summary>
    public sealed class CornerListLook
    {
        public int SortingOrder = 400;
        public int MaxShown = 3;
        public float Width = 620f;
        public float EntryHeight = 190f;
        public float Margin = 24f;
        /// <summary>How far below the screen's top the list begins: clear of the hub's top bar, its trophies and gear.</summary>
        public float TopOffset = 236f;
        public float Spacing = 14f;
        public float Padding = 34f;
        public float TitleSize = 40f;
        public float BodySize = 32f;
        public float HintSize = 24f;
        public string HintColour = "#B8B2D6";
    }
}
