using System.Numerics;
using platform.engine;
using platform.tween;

namespace lobby
{
    /// <summary>
    /// One reward icon of a lobby bar with the tweens of its flight, made once and played again on every show,
    /// so an after-match show makes no new tweens. The tweens aim at this object, not at the icon's transform,
    /// so killing the transform's tweens leaves them alone; they end with the icon.
    /// </summary>
    internal sealed class LobbyFlyingIcon
    {
        private readonly GameObject icon;
        private readonly Transform t;
        private readonly ValueTween<float> flyX, flyY;
        private readonly ValueTween<Vector3> burst, shrink;
        private bool reportMove;

        /// <param name="burstDone">Called when the burst out is over, to fly the icon on.</param>
        /// <param name="moveDone">Called when a flight that asks for it reaches the end point across.</param>
        /// <param name="shrunk">Called when the icon has shrunk away into the bar.</param>
        public LobbyFlyingIcon(GameObject icon, Action<LobbyFlyingIcon> burstDone, Action moveDone, Action<LobbyFlyingIcon> shrunk)
        {
            this.icon = icon;
            t = icon.Transform;
            // The flight's tweens come before the burst's: started from the burst's end, they first move on the
            // next frame, as tweens made at that moment would.
            flyX = Keep(Tweens.To(() => t.Position.X, x => { Vector3 p = t.Position; p.X = x; t.Position = p; }, 0f, LobbyItemAnimation.FlyDuration))
                .OnComplete(() => { if (reportMove) moveDone(); });
            flyY = Keep(Tweens.To(() => t.Position.Y, y => { Vector3 p = t.Position; p.Y = y; t.Position = p; }, 0f, LobbyItemAnimation.FlyDuration));
            burst = Keep(Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, Vector3.Zero, LobbyItemAnimation.BurstDuration))
                .OnComplete(() => burstDone(this));
            shrink = Keep(Tweens.To(() => t.LocalScale, s => t.LocalScale = s, Vector3.Zero, LobbyItemAnimation.ShrinkDuration))
                .SetDelay(LobbyItemAnimation.ShrinkDelay).OnComplete(() => shrunk(this));
        }

        public GameObject GameObject => icon;

        /// <summary>The icon's place among its bar's icons.</summary>
        public int Index { get; init; }

        /// <summary>False once the icon or one of its tweens is gone; the bar then falls back to tweens of its own.</summary>
        public bool IsUsable => !icon.IsDestroyed && flyX.IsActive && flyY.IsActive && burst.IsActive && shrink.IsActive;

        /// <summary>Bursts out from where the icon stands by the offset and starts shrinking after its delay.</summary>
        public void Burst(Vector3 offset)
        {
            Stop();
            Vector3 local = t.LocalPosition;
            burst.Replay(new Vector3(local.X + offset.X, local.Y + offset.Y, 0f));
            shrink.Replay(Vector3.Zero);
        }

        /// <summary>The kept flight tweens last the usual flight; a flight of another length needs tweens of its own.</summary>
        public static bool Fits(float duration) => duration == LobbyItemAnimation.FlyDuration;

        /// <summary>Flies across to <paramref name="x"/>, calling the move callback at the end when asked.</summary>
        public void FlyX(float x, Ease ease, bool report)
        {
            reportMove = report;
            flyX.SetEase(ease).Replay(x);
        }

        public void FlyY(float y, Ease ease) => flyY.SetEase(ease).Replay(y);

        /// <summary>Stops every tween of the flight where it is, without its callbacks.</summary>
        public void Stop()
        {
            flyX.Pause();
            flyY.Pause();
            burst.Pause();
            shrink.Pause();
        }

        private T Keep<T>(T tween) where T : Tween
        {
            // Made paused: nothing moves until a show plays it.
            tween.SetAutoKill(false).SetTarget(this).SetLink(icon).Pause();
            return tween;
        }
    }
}
