using lobby;
using platform.ui;

namespace rewards
{
    /// <summary>The token panel's button: it locks the lobby like any lobby button, but only while a box waits to be opened.</summary>
    public sealed class TokenPanelHandler : LobbyButtonHandler
    {
        public override void OnPointerDown(PointerEventData eventData)
        {
            if (OwnsABox()) base.OnPointerDown(eventData);
        }

        public override void OnPointerUp(PointerEventData eventData)
        {
            if (OwnsABox()) base.OnPointerUp(eventData);
        }

        private static bool OwnsABox() =>
            data.save.GetData.IsInitialized && data.save.GetData.Get<data.save.BoxData>().GetNumberOfAllBoxes() > 0;
    }
}
