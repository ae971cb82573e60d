/*
 * Shows and hides the object that closes the gate, and animates it to the gate's size. One event
 * name carries two kinds of message: a bool shows or hides the closer, a GateCloseEnum changes its
 * size. The last size is remembered even while the closer is hidden and is applied again when it
 * is shown. Changes of size end in SetSize, which replaces the two running tweens.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.logging;
using match;
using platform.engine;
using platform.render;
using platform.tween;

namespace boosts.modifiers.objects
{
    /// <summary>
    /// The player's gate's closer: shown while the gate-closer modifier asks, it fills the mouth at the gate's
    /// current size and follows every change of size.
    /// </summary>
    public sealed class GateTeleportSwitcher : Behaviour
    {
        public const float DURATION_ANIMATION = 0.2f;

        public GameObject _gateCloser;
        public ParticleEmitter _sfx;
        /// <summary>Per gate size: x the closer's local height, y its vertical scale.</summary>
        public Vector2 _normalHeight;
        public Vector2 _bigHeight;
        public Vector2 _smallHeight;

        /// <summary>
        /// Size last asked for; sizes that arrive while the closer is hidden are kept here for the
        /// next showing.
        /// </summary>
        private GateCloseEnum _closeStatusCurren = GateCloseEnum.Normal;
        private readonly Subscriptions _subs = new();
        private Tween _heightTween;
        private Tween _scaleTween;

        public GateCloseEnum CloseStatus => _closeStatusCurren;

        protected internal override void OnEnable() => AddListener();

        protected internal override void OnDestroy() => RemoveListener();

        public void AddListener()
        {
            // OnEnable can run many times, but the listeners are removed only in OnDestroy;
            // without this check each enabling would subscribe again.
            if (_subs.IsListening) return;
            _subs.On<bool>(GateModificatorEvent.SWITCH_SHOW_GATE_CLOSE, SwitchShowGateCloser)
                .On<GateCloseEnum>(GateModificatorEvent.SWITCH_SHOW_GATE_CLOSE, ChangeSize)
                .On<bool>(LobbyEvents.ON_ENABLE, OnLobbyShown);
        }

        public void RemoveListener()
        {
            _subs.Clear();
            // The tweens write to the closer's transform, so they must not outlive this object.
            _heightTween?.Kill();
            _scaleTween?.Kill();
        }

        public void SwitchShowGateCloser(bool isActive)
        {
            // Without a closer the method returns before the sound and the particles, so neither
            // runs for a closer that is not there.
            if (_gateCloser == null)
            {
                CustomLog.SendWarning("Warning: GateCloser object is not assigned!");
                return;
            }
            _gateCloser.SetActive(isActive);
            if (isActive)
            {
                // Applies the remembered size; it comes after activation, and the closer grows or
                // shrinks from the size it had when hidden.
                ChangeSize(_closeStatusCurren);
                EventManager.Invoke(ModificatorSounds.GATES_TELEPORT);
            }
            SwitchSfx(isActive);
        }

        // A match left early never reaches the end-of-match stop that would take the closer away.
        private void OnLobbyShown(bool preload)
        {
            // Only a visible closer is hidden, so opening the lobby at other times neither stops
            // the particles again nor logs a warning about a missing closer.
            if (_gateCloser != null && _gateCloser.ActiveSelf) SwitchShowGateCloser(false);
        }

        public void ChangeSize(GateCloseEnum gateCloseEnum)
        {
            _closeStatusCurren = gateCloseEnum;
            SetSize(gateCloseEnum switch
            {
                GateCloseEnum.Big => _bigHeight,
                GateCloseEnum.Small => _smallHeight,
                _ => _normalHeight,
            });
        }

        public void SetSize(Vector2 height)
        {
            if (_gateCloser == null) return;
            Transform t = _gateCloser.Transform;
            // Both old tweens go first, or two would write the same value each frame. The new ones
            // start from the current value, so a change from Small to Big halfway through goes on
            // without a jump.
            _heightTween?.Kill();
            _scaleTween?.Kill();
            // X of the pair is the target local height, Y the target vertical scale. The setters
            // read the other axes at every step, so changes made to them meanwhile are kept.
            _heightTween = Tweens.To(() => t.LocalPosition.Y, y => t.LocalPosition = new Vector3(t.LocalPosition.X, y, t.LocalPosition.Z), height.X, DURATION_ANIMATION);
            _scaleTween = Tweens.To(() => t.LocalScale.Y, s => t.LocalScale = new Vector3(t.LocalScale.X, s, t.LocalScale.Z), height.Y, DURATION_ANIMATION);
        }

        public void SwitchSfx(bool isActive)
        {
            // A missing emitter costs only the particles: the closer has already been switched by
            // the caller.
            if (_sfx == null)
            {
                CustomLog.SendWarning("Warning: SFX object is not assigned!");
                return;
            }
            if (isActive) _sfx.Play();
            else _sfx.Stop();
        }
    }
}
