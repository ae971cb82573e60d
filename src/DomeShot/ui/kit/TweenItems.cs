/*
 * Tweens single properties of a transform, such as alpha, position or scale, on behalf of the
 * transitions. TweenItemsFactory picks the class for a record's type; the constructor binds a
 * getter and a setter to what it finds on the target, and the generic base works through these
 * two. Animate notes the current value and starts the tween, StopAnimate kills it, and
 * RestoreTarget writes the noted value back. Callers must keep that order: a tween still running
 * after the restore could overwrite the restored value.
 */
using System.Numerics;
using platform.engine;
using platform.render;
using platform.tween;
using platform.ui;
using Color = platform.engine.Color;

namespace ui.kit
{
    /// <summary>One property tween started by a transition on one target.</summary>
    public abstract class TweenItem
    {
        public abstract void Animate(TweenItemData data);
        public abstract void RestoreTarget();
        public abstract void StopAnimate();
    }

    /// <summary>
    /// A tween of one property of type <typeparamref name="T"/> read and written through accessors. An item
    /// whose target lacks what its kind needs has no accessors and does nothing.
    /// </summary>
    public abstract class TweenItem<T> : TweenItem
    {
        /// <summary>
        /// Read at the start of Animate. Until then it holds the type's default, which a restore
        /// without a prior Animate would write to the target.
        /// </summary>
        protected T _initialValue;
        protected Tween _animateTween;

        protected TweenItem(Transform target)
        {
            Target = target;
            // Evaluated at each call, since the target may be destroyed between the start of the
            // tween and the restore.
            IsTargetDestroyed = () => !Target.IsAlive();
        }

        public Transform Target { get; }
        public Func<T> Getter { get; protected set; }
        public Action<T> Setter { get; protected set; }
        public Func<bool> IsTargetDestroyed { get; protected set; }

        /// <summary>
        /// The constructors set both accessors or neither; one that finds no fitting component
        /// returns early, which turns Animate and RestoreTarget into no-ops.
        /// </summary>
        public bool HasAccessors => Getter != null && Setter != null;

        /// <summary>
        /// With reverse, a given value of 0 on a property at 1 writes 0 now and tweens up to 1;
        /// without it the property tweens from 1 to 0. Either way the noted value is 1, and
        /// RestoreTarget returns to that.
        /// </summary>
        public virtual void Animate(T endValue, float duration, float delay, Func<float, float> ease, bool reverse)
        {
            if (!HasAccessors) return;
            // Must be read before the setter below runs, since in reverse it is also the tween's
            // end value.
            _initialValue = Getter();
            if (reverse)
            {
                // The target shows the given value during the delay already.
                Setter(endValue);
                endValue = _initialValue;
            }
            Tween tween = GetTweener(endValue, duration);
            if (ease != null) tween.SetEase(ease);
            tween.SetDelay(delay);
            _animateTween = tween;
        }

        /// <summary>A tween of the property from its value when the tween starts to <paramref name="endValue"/>.</summary>
        protected abstract Tween GetTweener(T endValue, float duration);

        /// <summary>
        /// Leaves the property at the value the tween had reached. Clearing the field lets a second
        /// stop return at once.
        /// </summary>
        public override void StopAnimate()
        {
            if (_animateTween == null) return;
            _animateTween.Kill();
            _animateTween = null;
        }

        public override void RestoreTarget()
        {
            if (!HasAccessors || IsTargetDestroyed()) return;
            Setter(_initialValue);
        }

        protected static bool IsUiElement(Transform target) => target is RectTransform;
    }

    /// <summary>
    /// Kinds driven by the record's floatValue; a subclass only has to supply accessors in its
    /// constructor.
    /// </summary>
    public abstract class TweenItemFloat : TweenItem<float>
    {
        protected TweenItemFloat(Transform target) : base(target) { }

        public override void Animate(TweenItemData data) =>
            Animate(data.floatValue, data.duration, data.delay, data.ease, data.reverse);

        protected override Tween GetTweener(float endValue, float duration) =>
            Tweens.To(Getter, Setter, endValue, duration).SetTarget(Target);
    }

    /// <summary>
    /// Kinds driven by the record's vector3Value. A record that leaves it unset carries (1, 1, 1),
    /// which means unscaled for a scale but one degree or one unit per axis for the others.
    /// </summary>
    public abstract class TweenItemVector3 : TweenItem<Vector3>
    {
        protected TweenItemVector3(Transform target) : base(target) { }

        public override void Animate(TweenItemData data) =>
            Animate(data.vector3Value, data.duration, data.delay, data.ease, data.reverse);

        protected override Tween GetTweener(Vector3 endValue, float duration) =>
            Tweens.To(Getter, Setter, endValue, duration).SetTarget(Target);
    }

    /// <summary>Alpha of a UI element's canvas group (else its image), or of a sprite renderer; the colour is kept.</summary>
    public sealed class TweenItemAlpha : TweenItemFloat
    {
        public TweenItemAlpha(Transform target) : base(target)
        {
            if (IsUiElement(target))
            {
                // A canvas group wins over an image on the same object. The choice is made once,
                // here, so a group added later is not picked up by this item.
                CanvasGroup group = target.GetComponent<CanvasGroup>();
                if (group != null)
                {
                    Getter = () => group.Alpha;
                    Setter = a => group.Alpha = a;
                    return;
                }
                Image image = target.GetComponent<Image>();
                if (image == null) return;
                Getter = () => image.Color.A;
                // Starts from the image's current colour at each write, so red, green and blue
                // changed by other code during the tween are kept.
                Setter = a => image.Color = image.Color.WithAlpha(a);
                return;
            }
            SpriteRenderer sprite = target.GetComponent<SpriteRenderer>();
            if (sprite == null) return;
            Getter = () => sprite.Color.A;
            Setter = a => sprite.Color = sprite.Color.WithAlpha(a);
        }
    }

    /// <summary>All four channels of a UI element's image colour, or of a sprite renderer's.</summary>
    public sealed class TweenItemColor : TweenItem<Color>
    {
        public TweenItemColor(Transform target) : base(target)
        {
            if (IsUiElement(target))
            {
                // A canvas group plays no part here: an element with a group but no image can be
                // faded by an alpha item, yet a colour item does nothing on it.
                Image image = target.GetComponent<Image>();
                if (image == null) return;
                Getter = () => image.Color;
                Setter = c => image.Color = c;
                return;
            }
            SpriteRenderer sprite = target.GetComponent<SpriteRenderer>();
            if (sprite == null) return;
            Getter = () => sprite.Color;
            Setter = c => sprite.Color = c;
        }

        public override void Animate(TweenItemData data) =>
            Animate(data.colorValue, data.duration, data.delay, data.ease, data.reverse);

        protected override Tween GetTweener(Color endValue, float duration) =>
            Tweens.To(Getter, Setter, endValue, duration).SetTarget(Target);
    }

    /// <summary>A UI element's anchored position (with z), or a plain object's local position.</summary>
    public sealed class TweenItemPosition : TweenItemVector3
    {
        public TweenItemPosition(Transform target) : base(target)
        {
            if (target is RectTransform rect)
            {
                // The anchored position holds only x and y, so z comes from the local position.
                Getter = () => new Vector3(rect.AnchoredPosition, rect.LocalPosition.Z);
                Setter = v =>
                {
                    rect.AnchoredPosition = new Vector2(v.X, v.Y);
                    // Read after the anchored position is written, so that the x and y put back
                    // together with the new z are current; values read earlier could undo the
                    // move.
                    Vector3 lp = rect.LocalPosition;
                    rect.LocalPosition = new Vector3(lp.X, lp.Y, v.Z);
                };
                return;
            }
            Getter = () => target.LocalPosition;
            Setter = v => target.LocalPosition = v;
        }
    }

    /// <summary>
    /// Moves x alone. The y is read again at each write, so a PositionY item can run on the same
    /// target at the same time with its own delay and ease.
    /// </summary>
    public sealed class TweenItemPositionX : TweenItemFloat
    {
        public TweenItemPositionX(Transform target) : base(target)
        {
            if (target is RectTransform rect)
            {
                Getter = () => rect.AnchoredPosition.X;
                Setter = x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
                return;
            }
            Getter = () => target.LocalPosition.X;
            // The vector is a struct copy, so the changed copy must be assigned back for the
            // target to move.
            Setter = x => { Vector3 p = target.LocalPosition; p.X = x; target.LocalPosition = p; };
        }
    }

    /// <summary>
    /// Moves y alone and keeps the x found at each write, mirroring TweenItemPositionX.
    /// </summary>
    public sealed class TweenItemPositionY : TweenItemFloat
    {
        public TweenItemPositionY(Transform target) : base(target)
        {
            if (target is RectTransform rect)
            {
                Getter = () => rect.AnchoredPosition.Y;
                Setter = y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
                return;
            }
            Getter = () => target.LocalPosition.Y;
            Setter = y => { Vector3 p = target.LocalPosition; p.Y = y; target.LocalPosition = p; };
        }
    }

    /// <summary>Local Euler angles in degrees, component by component.</summary>
    public sealed class TweenItemRotation : TweenItemVector3
    {
        /// <summary>
        /// Since the angles are tweened as plain numbers, going from 350 to 10 degrees runs down
        /// through 180 instead of up across 360.
        /// </summary>
        public TweenItemRotation(Transform target) : base(target)
        {
            Getter = () => target.LocalEulerAngles;
            Setter = e => target.LocalEulerAngles = e;
        }
    }

    /// <summary>
    /// Needs no component, so the accessors are set for any target. With reverse and a value of (0,
    /// 0, 0) the target shrinks to nothing at once, then grows back to the scale it had.
    /// </summary>
    public sealed class TweenItemScale : TweenItemVector3
    {
        public TweenItemScale(Transform target) : base(target)
        {
            Getter = () => target.LocalScale;
            Setter = s => target.LocalScale = s;
        }
    }

    /// <summary>A UI element's size delta as (width, height, 0).</summary>
    public sealed class TweenItemSize : TweenItemVector3
    {
        public TweenItemSize(Transform target) : base(target)
        {
            // A plain object has no size delta, so the item stays without accessors. For a UI
            // element the z of the value is ignored on writing.
            if (target is not RectTransform rect) return;
            Getter = () => new Vector3(rect.SizeDelta, 0f);
            Setter = v => rect.SizeDelta = new Vector2(v.X, v.Y);
        }
    }

    /// <summary>
    /// Maps a record's type to its item class. A new kind needs an arm here; without one it yields
    /// null, and the actor skips the record without counting its time.
    /// </summary>
    public static class TweenItemsFactory
    {
        /// <summary>A new item of the kind bound to the target; none for an unknown kind.</summary>
        public static TweenItem CreateTweenItem(TweenItemType type, Transform target)
        {
            // Turned away before the constructors run, because several of them use the target at
            // once.
            if (target == null) return null;
            return type switch
            {
                TweenItemType.Alpha => new TweenItemAlpha(target),
                TweenItemType.Color => new TweenItemColor(target),
                TweenItemType.Position => new TweenItemPosition(target),
                TweenItemType.Rotation => new TweenItemRotation(target),
                TweenItemType.Scale => new TweenItemScale(target),
                TweenItemType.Size => new TweenItemSize(target),
                TweenItemType.PositionX => new TweenItemPositionX(target),
                TweenItemType.PositionY => new TweenItemPositionY(target),
                _ => null,
            };
        }
    }
}
