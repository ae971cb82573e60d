/*
 * Lights a lobby element in answer to the event that DailyTaskGoto raises for its place. The base
 * class handles subscription and the lit flag, and the button version draws the glow with three
 * tweens. DailyTaskGotoLights.Attach builds such a glow behind an existing element. A light hears
 * events only while enabled, and disabling it resets both flag and glow.
 */
using System.Numerics;
using core.eventsystem;
using configs.Constants;
using platform.engine;
using platform.tween;
using platform.ui;

namespace daily.tasks
{
    /// <summary>Sits on a lobby element and lights it when a task's Go button names its place.</summary>
    public class DailyTaskGotoLight : Behaviour
    {
        public DailyTaskGotoName _dailyTaskGotoName;
        /// <summary>
        /// Set by the event and cleared only on disable, so it stays true after the glow has faded
        /// out.
        /// </summary>
        public bool _isLighting;
        private readonly Subscriptions enabledSubs = new();

        public bool IsLighting => _isLighting;

        /// <summary>
        /// The key is built at this moment; a place assigned later takes effect only after the
        /// light is disabled and enabled again.
        /// </summary>
        protected internal override void OnEnable() =>
            enabledSubs.On(TaskEvents.GOTO_TASK_LIGHTING + _dailyTaskGotoName, () =>
            {
                _isLighting = true;
                SwitchLighting(true);
            });

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            SwitchLighting(false);
            _isLighting = false;
        }

        public virtual void SwitchLighting(bool isActive) { }
    }

    /// <summary>A rotating glow behind a button that fades in, turns a few times and fades out.</summary>
    public sealed class DailyTaskGotoLightButton : DailyTaskGotoLight
    {
        public Image _imageLighting;
        public float _endValueFade = 0.9f;
        public float _durationFade = 0.35f;
        public float _durationRotate = 1.2f;
        public int _rotateCount = 2;
        /// <summary>
        /// Only Z is used, as the degrees of one turn.
        /// </summary>
        public Vector3 _rotationAngle = new(0f, 0f, 360f);

        private Tween rotate, fadeIn, fadeOut;

        public override void SwitchLighting(bool isActive)
        {
            if (_imageLighting == null) return;
            if (!isActive)
            {
                Kill();
                _imageLighting.Color = Color.White.WithAlpha(0f);
                _imageLighting.Enabled = false;
                return;
            }
            // A second event during a glow starts it afresh instead of letting two sets of tweens
            // fight over the same image.
            Kill();
            _imageLighting.Enabled = true;
            _imageLighting.Color = Color.White.WithAlpha(0f);
            Transform t = _imageLighting.Transform;
            rotate = t.TweenLocalRotation(_rotationAngle.Z, _durationRotate).SetRelative().SetLoops(_rotateCount).SetEase(Ease.Linear);
            fadeIn = _imageLighting.TweenFade(_endValueFade, _durationFade);
            // Times the fade to end with the last turn: 1.2 s × 2 turns − 0.35 s gives a delay of
            // 2.05 s, and the fade is over at 2.4 s. The lower bound keeps it from starting before
            // the fade-in is done when the turns are very short.
            fadeOut = _imageLighting.TweenFade(0f, _durationFade).SetDelay(MathF.Max(_durationFade, _durationRotate * _rotateCount - _durationFade));
        }

        private void Kill()
        {
            rotate?.Kill();
            fadeIn?.Kill();
            fadeOut?.Kill();
            rotate = fadeIn = fadeOut = null;
        }
    }
}

namespace daily.tasks
{
    public static class DailyTaskGotoLights
    {
        /// <summary>A rotating glow behind a lobby element, lit when a task's Go names <paramref name="place"/>.</summary>
        public static DailyTaskGotoLightButton Attach(RectTransform element, DailyTaskGotoName place, float size)
        {
            Transform parent = element.Parent;
            RectTransform glow = ui.dialogs.DialogViews.Element("TaskLight" + place, parent, element.AnchoredPosition, new System.Numerics.Vector2(size, size));
            // Taking the element's index pushes the element one place later, so the glow is drawn
            // behind it: with the element at 2, the glow gets 2 and the element 3.
            glow.SetSiblingIndex(element.GetSiblingIndex());
            Image image = glow.GameObject.AddComponent<Image>();
            image.SpriteId = "ui/shine";
            // Lets presses pass through the glow to what lies beneath it.
            image.RaycastTarget = false;
            image.Color = Color.White.WithAlpha(0f);
            image.Enabled = false;
            // The component can be enabled as soon as it is added, when its place is still the
            // default PlayButton. That first subscription is under the wrong name, hence the
            // switch off and on below.
            DailyTaskGotoLightButton light = glow.GameObject.AddComponent<DailyTaskGotoLightButton>();
            light._dailyTaskGotoName = place;
            light._imageLighting = image;
            // Subscribed again under its place's name.
            light.Enabled = false;
            light.Enabled = true;
            return light;
        }
    }
}
