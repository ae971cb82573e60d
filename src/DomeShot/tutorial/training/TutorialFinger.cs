/*
 * Moves the tutorial's hand picture in an endless loop. Template builds the object with a child
 * art rect; Play picks the clip and Update shifts only that child, so the root stays where the
 * caller put it. Mirroring is kept in the art's X scale alone, which flips the picture and,
 * through Mirrored, also reverses the swipe.
 */
using configs.Constants;
using System.Numerics;
using platform.engine;
using platform.ui;

namespace tutorial.training
{
    /// <summary>The finger that shows the joystick scheme's swipe or a tap; it loops the clip it was given.</summary>
    public sealed class TutorialFinger : Behaviour
    {
        public const string FINGER_SWIPE = "finger_swipe";
        public const string FINGER_TAP = "finger_tup";
        public const float SwipeReach = 90f, TapDip = 18f, LoopSeconds = 1f;

        public static readonly Prefab Template = RectTransform.CreatePrefab("Tutorial finger", static go =>
        {
            var rect = (RectTransform)go.Transform;
            rect.SizeDelta = new Vector2(150f, 150f);
            RectTransform art = RectTransform.CreateAnchored("Art", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 150f));
            Image image = art.GameObject.AddComponent<Image>();
            image.SpriteId = "icon/hand";
            image.RaycastTarget = false;
            TutorialFinger finger = go.AddComponent<TutorialFinger>();
            finger._art = art;
            finger._image = image;
        });

        public RectTransform _art;
        public Image _image;
        private float time;

        public string CurrentClip { get; private set; }
        public bool Mirrored => _art != null && _art.LocalScale.X < 0f;
        public bool Rendering => _image != null && _image.Enabled;

        public void Play(string clip)
        {
            CurrentClip = clip;
            time = 0f;
        }

        public void SetRendering(bool on)
        {
            if (_image != null) _image.Enabled = on;
        }

        public void Mirror()
        {
            if (_art != null) _art.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        protected internal override void Update()
        {
            // Until Play has named a clip the art rests where it is.
            if (_art == null || CurrentClip == null) return;
            // Unscaled time keeps the finger moving even while the game's time scale is zero; the
            // remainder wraps it to the start of the loop.
            time = (time + Time.UnscaledDeltaTime) % LoopSeconds;
            float t = time / LoopSeconds;
            // At t = 0.5 a swipe stands at x = 45, or -45 when mirrored, and it jumps back to 0 at
            // the wrap. Any other clip plays as a tap: half a sine wave, 18 down at t = 0.5 and
            // back up at the end.
            Vector2 offset = CurrentClip == FINGER_SWIPE
                ? new Vector2(SwipeReach * t * (Mirrored ? -1f : 1f), 0f)
                : new Vector2(0f, -TapDip * MathF.Sin(t * MathF.PI));
            _art.AnchoredPosition = offset;
        }
    }
}
