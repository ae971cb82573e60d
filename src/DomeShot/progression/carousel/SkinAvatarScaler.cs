using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace progression.carousel
{
    /// <summary>
    /// The card's large avatar flying back onto the roster card it came from when the card closes, shrinking to that
    /// card's figure. The card is gone at once, so the avatar flies on the dialog layer above the roster and goes
    /// home into the card at the end, ready for the next opening.
    /// </summary>
    public sealed class SkinAvatarScaler : Behaviour
    {
        public const float DURATION = 0.4f;

        public card.CharacterDialog _characterDialog;
        public Ease _scaleEase = Ease.InQuad;

        private ValueTween<Vector3> _scale, _move;
        private Transform home;
        private int homeIndex;
        private Vector3 restLocalPosition, restLocalScale;
        private Action restore;

        public bool IsFlying => _move != null && _move.IsPlaying;

        public void ChangeSkinScale()
        {
            if (_characterDialog == null) return;
            StopFlight();
            restore ??= Restore;
            home = Transform.Parent;
            homeIndex = Transform.GetSiblingIndex();
            restLocalPosition = Transform.LocalPosition;
            restLocalScale = Transform.LocalScale;
            float shrink = EndScale();
            Transform layer = core.Dialogs.DialogManager.Instance?.RectTransform;
            if (layer != null)
            {
                Transform.SetParent(layer, true);
                Transform.SetAsLastSibling();
            }
            Vector3 flying = Transform.LocalScale;
            _scale = Transform.TweenScale(new Vector3(flying.X * shrink, flying.Y * shrink, flying.Z), DURATION).SetEase(_scaleEase);
            _move = Transform.TweenPosition(_characterDialog.AvatarCloseDestination, DURATION).SetEase(_scaleEase).OnComplete(restore);
        }

        // A flight cut short (the card opened again) ends where a finished one does.
        public void StopFlight()
        {
            if (!IsFlying) return;
            _scale?.Kill();
            _move?.Kill();
            Restore();
        }

        protected internal override void OnDestroy()
        {
            _scale?.Kill();
            _move?.Kill();
        }

        // The roster card's figure over this one, as both stand on screen: the same at any window size.
        private float EndScale()
        {
            Vector2 own = Transform is RectTransform rect ? new Vector2(rect.WindowRect.Width, rect.WindowRect.Height) : Vector2.Zero;
            Vector2 target = _characterDialog.AvatarCloseSize;
            if (own.X <= 0f || own.Y <= 0f || target.X <= 0f || target.Y <= 0f) return 1f;
            return MathF.Min(target.X / own.X, target.Y / own.Y);
        }

        private void Restore()
        {
            _move = null;
            if (home == null) return;
            Transform.SetParent(home, false);
            Transform.SetSiblingIndex(homeIndex);
            Transform.LocalPosition = restLocalPosition;
            Transform.LocalScale = restLocalScale;
            home = null;
        }
    }
}
