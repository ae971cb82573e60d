/*
 * Assembles the lobby button in code as two nested objects: a holder carrying the handler, and
 * inside it the visible button, which starts switched off. Build returns the handler, whose
 * reference to the inner object lets it work with the button while the holder itself stays active.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using services.analytics;
using ui.dialogs;
using ui.widgets;

namespace shop.noads
{
    /// <summary>The lobby's no-ads button: the crossed-out ad in a frame, kept by its handler on a holder that stays on.</summary>
    public static class NoAdsLobbyViews
    {
        public static readonly Vector2 Size = new(170f, 170f);

        public static NoAdsButtonHandler Build(RectTransform parent, Vector2 at)
        {
            RectTransform holder = DialogViews.Element("NoAdsButtonHolder", parent, at, Size);
            RectTransform rect = DialogViews.Element("NoAdsButton", holder, Vector2.Zero, Size);
            Image frame = rect.GameObject.AddComponent<Image>();
            frame.SpriteId = DialogViews.FrameSprite;
            frame.Type = ImageType.Sliced;
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            DialogViews.Icon(rect, NoAdsDialogViews.ICON, Vector2.Zero, 140f);
            rect.GameObject.AddComponent<NoAdsButton>()._source = NoAdsOfferSource.Icon_Lobby;
            rect.GameObject.SetActive(false);

            // The holder is off while the handler is added, so its enable callbacks cannot run
            // before _noAdsOfferButton is set; restoring the earlier state leaves an inactive
            // holder inactive.
            bool wasActive = holder.GameObject.ActiveSelf;
            holder.GameObject.SetActive(false);
            NoAdsButtonHandler handler = holder.GameObject.AddComponent<NoAdsButtonHandler>();
            handler._noAdsOfferButton = rect.GameObject;
            holder.GameObject.SetActive(wasActive);
            return handler;
        }
    }
}
