/*
 * Builds tweens that drive one transform property each through a getter and a setter that capture
 * the transform. Each method hands that pair to a factory in Tweens and ties the result to the
 * transform with SetTarget; the scalar scale and shake overloads only widen their number to a
 * vector and call the vector overload, which does both. The class keeps no state: the returned
 * tween holds the closures and calls them as time moves. Whole-vector tweens overwrite all three
 * components at each step, so two of them on the same property do not add up; the later write
 * wins.
 */
using System.Numerics;
using platform.engine;

namespace platform.tween
{
    /// <summary>
    /// Tweens of a transform's position, rotation and scale. Each is aimed at the transform, so it stops,
    /// without touching the object, once the object is destroyed, and <c>Tweens.Kill(transform)</c> finds it.
    /// </summary>
    public static class TransformTweens
    {
        // ---- position ----

        public static ValueTween<Vector3> TweenPosition(this Transform t, Vector3 end, float duration) =>
            Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

        /// <summary>
        /// The end's z is read when this is called, not when the tween starts. With z at 5 now and
        /// changed to 8 during a delay, the end still holds z 5, and the setter writes z along with
        /// x and y.
        /// </summary>
        public static ValueTween<Vector3> TweenPosition(this Transform t, Vector2 end, float duration) =>
            Tweens.To(() => t.Position, v => t.Position = v, new Vector3(end, t.Position.Z), duration).SetTarget(t);

        /// <summary>
        /// The setter reads the position afresh at each step and replaces only x, so it can run
        /// beside TweenPositionY or other code that moves y and z.
        /// </summary>
        public static ValueTween<float> TweenPositionX(this Transform t, float end, float duration) =>
            Tweens.To(() => t.Position.X, x => { Vector3 p = t.Position; p.X = x; t.Position = p; }, end, duration).SetTarget(t);

        /// <summary>
        /// Only y is replaced, but TweenPosition and TweenJump write y too, so running either
        /// beside this one makes them fight over the height.
        /// </summary>
        public static ValueTween<float> TweenPositionY(this Transform t, float end, float duration) =>
            Tweens.To(() => t.Position.Y, y => { Vector3 p = t.Position; p.Y = y; t.Position = p; }, end, duration).SetTarget(t);

        /// <summary>
        /// The end must be in the space of LocalPosition, not a world position. PunchPosition and
        /// ShakePosition write this same property from an origin taken at their start, so they
        /// override this movement while they overlap.
        /// </summary>
        public static ValueTween<Vector3> TweenLocalPosition(this Transform t, Vector3 end, float duration) =>
            Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

        /// <summary>
        /// Vector3 is a struct, so p is a copy; the change reaches the transform only when p is
        /// assigned back.
        /// </summary>
        public static ValueTween<float> TweenLocalPositionX(this Transform t, float end, float duration) =>
            Tweens.To(() => t.LocalPosition.X, x => { Vector3 p = t.LocalPosition; p.X = x; t.LocalPosition = p; }, end, duration)
                .SetTarget(t);

        public static ValueTween<float> TweenLocalPositionY(this Transform t, float end, float duration) =>
            Tweens.To(() => t.LocalPosition.Y, y => { Vector3 p = t.LocalPosition; p.Y = y; t.LocalPosition = p; }, end, duration)
                .SetTarget(t);

        /// <summary>Hops to a world position: <paramref name="jumps"/> arcs of <paramref name="power"/> height on the way.</summary>
        public static JumpTween TweenJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
            Tweens.Jump(() => t.Position, v => t.Position = v, end, power, jumps, duration).SetTarget(t);

        /// <summary>
        /// The hops are added to local y, and a count below 1 gives one hop. With power 3, 2 jumps
        /// and 1 second, the height above the line peaks at 3 at 0.25 s and 0.75 s and is 0 at 0.5
        /// s.
        /// </summary>
        public static JumpTween TweenLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
            Tweens.Jump(() => t.LocalPosition, v => t.LocalPosition = v, end, power, jumps, duration).SetTarget(t);

        /// <summary>Through world-space waypoints from the current position.</summary>
        public static PathTween TweenPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear,
            int resolution = 10) =>
            Tweens.Path(() => t.Position, v => t.Position = v, waypoints, duration, type, resolution).SetTarget(t);

        /// <summary>
        /// Waypoints must be local positions, since the getter and setter both use LocalPosition;
        /// TweenPath takes world ones.
        /// </summary>
        public static PathTween TweenLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear,
            int resolution = 10) =>
            Tweens.Path(() => t.LocalPosition, v => t.LocalPosition = v, waypoints, duration, type, resolution).SetTarget(t);

        // ---- rotation (degrees; angles beyond 360 turn that many times) ----

        /// <summary>World rotation about z.</summary>
        public static ValueTween<float> TweenRotation(this Transform t, float endDegrees, float duration) =>
            Tweens.To(() => t.Rotation, r => t.Rotation = r, endDegrees, duration).SetTarget(t);

        /// <summary>Local rotation about z.</summary>
        public static ValueTween<float> TweenLocalRotation(this Transform t, float endDegrees, float duration) =>
            Tweens.To(() => t.LocalRotation, r => t.LocalRotation = r, endDegrees, duration).SetTarget(t);

        /// <summary>Local Euler angles, each component on its own (no shortest way round).</summary>
        public static ValueTween<Vector3> TweenLocalEulerAngles(this Transform t, Vector3 endDegrees, float duration) =>
            Tweens.To(() => t.LocalEulerAngles, e => t.LocalEulerAngles = e, endDegrees, duration).SetTarget(t);

        /// <summary>World Euler angles, each component on its own.</summary>
        public static ValueTween<Vector3> TweenEulerAngles(this Transform t, Vector3 endDegrees, float duration) =>
            Tweens.To(() => t.EulerAngles, e => t.EulerAngles = e, endDegrees, duration).SetTarget(t);

        // ---- scale ----

        public static ValueTween<Vector3> TweenScale(this Transform t, Vector3 end, float duration) =>
            Tweens.To(() => t.LocalScale, s => t.LocalScale = s, end, duration).SetTarget(t);

        /// <summary>
        /// Sets the end of all three axes, z included, unlike the single-number PunchScale and
        /// ShakeScale, which leave z at its origin.
        /// </summary>
        public static ValueTween<Vector3> TweenScale(this Transform t, float end, float duration) =>
            t.TweenScale(new Vector3(end), duration);

        public static ValueTween<float> TweenScaleX(this Transform t, float end, float duration) =>
            Tweens.To(() => t.LocalScale.X, x => { Vector3 s = t.LocalScale; s.X = x; t.LocalScale = s; }, end, duration).SetTarget(t);

        /// <summary>
        /// Keeps the x and z found at each step, so it pairs with TweenScaleX for a squash and
        /// stretch.
        /// </summary>
        public static ValueTween<float> TweenScaleY(this Transform t, float end, float duration) =>
            Tweens.To(() => t.LocalScale.Y, y => { Vector3 s = t.LocalScale; s.Y = y; t.LocalScale = s; }, end, duration).SetTarget(t);

        // ---- punches and shakes (all end where they started) ----

        public static VibrationTween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Tweens.Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

        /// <summary>
        /// The punch is an offset added to the scale, not a factor: from scale 1, a punch of 0.5
        /// with the defaults peaks at 1.5, then 0.55, then 1.4. The origin is read when the tween
        /// starts, so a second punch begun in mid-swing settles on the swung scale, and a kill in
        /// mid-swing leaves the scale where it was.
        /// </summary>
        public static VibrationTween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Tweens.Punch(() => t.LocalScale, s => t.LocalScale = s, punch, duration, vibrato, elasticity).SetTarget(t);

        public static VibrationTween PunchScale(this Transform t, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            t.PunchScale(new Vector3(punch, punch, 0f), duration, vibrato, elasticity);

        /// <summary>Punches the local Euler angles (z is the 2D rotation).</summary>
        public static VibrationTween PunchRotation(this Transform t, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
            Tweens.Punch(() => t.LocalEulerAngles, e => t.LocalEulerAngles = e, punchDegrees, duration, vibrato, elasticity).SetTarget(t);

        /// <summary>
        /// Here vibrato counts jolts per second, while for a punch it counts swings over the whole
        /// duration. At 10 for 0.5 s there are 5 jolts, the last being the return to the origin;
        /// there are never fewer than 2.
        /// </summary>
        public static VibrationTween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
            float randomness = 90f, bool fadeOut = true) =>
            Tweens.Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

        /// <summary>
        /// Shakes x and y only. A call that leaves out the strength lands here, because the vector
        /// overload requires one.
        /// </summary>
        public static VibrationTween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
            float randomness = 90f, bool fadeOut = true) =>
            t.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

        /// <summary>Shakes the 2D rotation by up to <paramref name="strengthDegrees"/> either way.</summary>
        public static VibrationTween ShakeRotation(this Transform t, float duration, float strengthDegrees = 90f, int vibrato = 10,
            float randomness = 90f, bool fadeOut = true) =>
            Tweens.Shake(() => t.LocalEulerAngles, e => t.LocalEulerAngles = e, duration, new Vector3(0f, 0f, strengthDegrees),
                vibrato, randomness, fadeOut).SetTarget(t);

        /// <summary>
        /// Randomness is clamped to 0..180 degrees; at 0 each jolt points exactly opposite the one
        /// before. Without fadeOut the jolts keep their full strength until the last one, which
        /// runs straight back to the origin.
        /// </summary>
        public static VibrationTween ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
            float randomness = 90f, bool fadeOut = true) =>
            Tweens.Shake(() => t.LocalScale, s => t.LocalScale = s, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

        /// <summary>
        /// The default strength of 1 lets a scale of 1 swing anywhere between 0 and 2 on x and y,
        /// so small objects need a smaller value to avoid turning negative.
        /// </summary>
        public static VibrationTween ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
            float randomness = 90f, bool fadeOut = true) =>
            t.ShakeScale(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);
    }
}
