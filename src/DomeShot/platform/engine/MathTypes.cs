/*
 * Provides the scalar, vector, colour and rectangle arithmetic for the engine, as stateless
 * functions and small value types. The vector and colour code builds on the scalar helpers,
 * chiefly their clamping and degree conversion. Degenerate input such as a zero-length vector,
 * equal interpolation ends or rectangles that do not meet mostly yields a defined result instead
 * of a division by zero. SmoothDamp is the one function that carries state between calls, in a
 * velocity the caller keeps.
 */
using System.Globalization;
using System.Numerics;

namespace platform.engine
{
    /// <summary>Float helpers the game code uses everywhere.</summary>
    public static class Mathf
    {
        public const float PI = MathF.PI;
        public const float Deg2Rad = MathF.PI / 180f;
        public const float Rad2Deg = 180f / MathF.PI;
        /// <summary>
        /// The smallest normal float, not the gap between 1 and the next float.
        /// </summary>
        public const float Epsilon = 1.17549435E-38f;

        public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
        public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
        public static float Clamp01(float v) => Clamp(v, 0f, 1f);
        public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
        public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
        /// <summary>
        /// Also works on a descending range: InverseLerp(10, 0, 2.5) is 0.75. Equal ends give 0.
        /// </summary>
        public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));
        /// <summary>
        /// Never steps past the target: with a step of 3 towards 10, 0 becomes 3 and 9 becomes 10.
        /// A negative maxDelta moves away from it.
        /// </summary>
        public static float MoveTowards(float current, float target, float maxDelta) =>
            MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
        /// <summary>
        /// The tolerance grows with the larger magnitude, so values near 1000 match when less than
        /// about 0.001 apart; the Epsilon term takes over near zero.
        /// </summary>
        public static bool Approximately(float a, float b) =>
            MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);
        /// <summary>Sign that treats zero as positive, as the physics code expects.</summary>
        public static float Sign(float v) => v >= 0f ? 1f : -1f;
        /// <summary>
        /// Floor makes negative input wrap upwards: Repeat(-30, 360) is 330. The clamp catches
        /// rounding just outside the range. Length must be positive.
        /// </summary>
        public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);
        public static float PingPong(float t, float length)
        {
            // One full cycle is there and back: for t = 5 and length 3, Repeat gives 5 within 6,
            // and 3 - |5 - 3| is 1.
            t = Repeat(t, length * 2f);
            return length - MathF.Abs(t - length);
        }
        public static float DeltaAngle(float current, float target)
        {
            // The shortest signed turn, above -180 and up to 180: from 350 to 10, -340 wraps to
            // 20; from 10 to 350, 340 becomes -20.
            float d = Repeat(target - current, 360f);
            return d > 180f ? d - 360f : d;
        }
        public static float SmoothStep(float from, float to, float t)
        {
            t = Clamp01(t);
            // The curve 3t² - 2t³ is flat at both ends; t = 0.25 gives 0.15625.
            t = -2f * t * t * t + 3f * t * t;
            return to * t + from * (1f - t);
        }
        /// <summary>
        /// Moves like a critically damped spring. The caller must pass the same velocity variable
        /// on each call, since it carries the motion from one step to the next.
        /// </summary>
        public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime,
            float maxSpeed = float.PositiveInfinity)
        {
            smoothTime = MathF.Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime;
            float x = omega * deltaTime;
            // A polynomial approximation of e^-x, which keeps the decay stable for large time
            // steps.
            float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
            float change = current - target;
            float originalTo = target;
            float maxChange = maxSpeed * smoothTime;
            // Limiting the distance to maxSpeed * smoothTime caps the speed; the working target is
            // then moved to match.
            change = Clamp(change, -maxChange, maxChange);
            target = current - change;
            float temp = (velocity + omega * change) * deltaTime;
            velocity = (velocity - omega * temp) * exp;
            float output = target + (change + temp) * exp;
            // True when the result has passed the real target on the side it was heading for; it
            // then snaps to the target so the motion does not overshoot.
            if (originalTo - current > 0f == output > originalTo)
            {
                output = originalTo;
                velocity = (output - originalTo) / deltaTime;
            }
            return output;
        }
        /// <summary>
        /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        /// </summary>
        public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
        /// <summary>
        /// Differs from a plain cast below zero: -0.5 gives -1, where a cast gives 0.
        /// </summary>
        public static int FloorToInt(float v) => (int)MathF.Floor(v);
        public static int CeilToInt(float v) => (int)MathF.Ceiling(v);
    }

    /// <summary>Vector helpers on top of System.Numerics.</summary>
    public static class VectorMath
    {
        public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
        public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
        public static Vector2 Normalized(this Vector2 v)
        {
            float len = v.Length();
            // Vectors of length 1E-05 or less become zero, so callers need to expect a result that
            // is not unit length.
            return len > 1E-05f ? v / len : Vector2.Zero;
        }
        public static Vector2 ClampMagnitude(Vector2 v, float max)
        {
            float len = v.Length();
            // Keeps the direction: (3, 4) has length 5, so a max of 2.5 gives (1.5, 2).
            return len > max && len > 0f ? v * (max / len) : v;
        }
        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
        {
            Vector2 d = target - current;
            float len = d.Length();
            return len <= maxDelta || len == 0f ? target : current + d / len * maxDelta;
        }
        /// <summary>Unsigned angle in degrees between two directions.</summary>
        public static float Angle(Vector2 from, Vector2 to)
        {
            float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denominator < 1E-15f) return 0f;
            // Rounding can push the cosine slightly past 1, for which Acos would return NaN.
            float dot = Mathf.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f);
            return MathF.Acos(dot) * Mathf.Rad2Deg;
        }
        public static float SignedAngle(Vector2 from, Vector2 to)
        {
            float angle = Angle(from, to);
            // The sign of the cross product gives the turning direction: from (1, 0) to (0, 1) is
            // +90, the reverse -90. Exactly opposite directions give +180.
            return from.X * to.Y - from.Y * to.X < 0f ? -angle : angle;
        }
        public static Vector2 Rotate(Vector2 v, float degrees)
        {
            // A positive angle turns X towards Y: (1, 0) by 90 degrees gives (0, 1), apart from
            // rounding.
            float r = degrees * Mathf.Deg2Rad;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
        }
        public static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);
    }

    /// <summary>Linear RGBA colour, components 0..1.</summary>
    public struct Color : IEquatable<Color>
    {
        public float R, G, B, A;

        public Color(float r, float g, float b, float a = 1f)
        {
            R = r; G = g; B = b; A = a;
        }

        public static Color White => new(1f, 1f, 1f);
        public static Color Black => new(0f, 0f, 0f);
        public static Color Clear => new(0f, 0f, 0f, 0f);
        public static Color Red => new(1f, 0f, 0f);
        public static Color Green => new(0f, 1f, 0f);
        public static Color Blue => new(0f, 0f, 1f);
        public static Color Yellow => new(1f, 0.92f, 0.016f);
        public static Color Gray => new(0.5f, 0.5f, 0.5f);

        public Color WithAlpha(float a) => new(R, G, B, a);

        public static Color Lerp(Color a, Color b, float t)
        {
            t = Mathf.Clamp01(t);
            return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
        }

        /// <summary>
        /// Multiplies alpha as well, so tinting with a half-transparent colour halves the opacity.
        /// </summary>
        public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
        public static bool operator ==(Color a, Color b) => a.Equals(b);
        public static bool operator !=(Color a, Color b) => !a.Equals(b);

        /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; returns false on anything else.</summary>
        public static bool TryParseHex(string hex, out Color color)
        {
            // Set before the checks, so a failed parse leaves white in the out parameter.
            color = White;
            if (string.IsNullOrEmpty(hex)) return false;
            // The leading # is optional.
            string h = hex.StartsWith('#') ? hex[1..] : hex;
            if (h.Length != 6 && h.Length != 8) return false;
            if (!uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
            // Six digits get an opaque alpha appended, so both forms unpack alike: FF8000 becomes
            // FF8000FF, giving R 1, G 128/255, B 0, A 1.
            if (h.Length == 6) v = (v << 8) | 0xFF;
            color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
            return true;
        }

        public static Color FromHex(string hex) => TryParseHex(hex, out Color c) ? c : White;

        /// <summary>
        /// Exact comparison without tolerance; colours reached by different arithmetic may differ
        /// in the last bits.
        /// </summary>
        public bool Equals(Color o) => R == o.R && G == o.G && B == o.B && A == o.A;
        public override bool Equals(object obj) => obj is Color c && Equals(c);
        public override int GetHashCode() => HashCode.Combine(R, G, B, A);
        public override string ToString() => FormattableString.Invariant($"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");
    }

    /// <summary>Axis-aligned rectangle; Y grows upwards in world space and downwards on screen.</summary>
    public struct Rect : IEquatable<Rect>
    {
        public float X, Y, Width, Height;

        public Rect(float x, float y, float width, float height)
        {
            X = x; Y = y; Width = width; Height = height;
        }

        public float XMin => X;
        public float YMin => Y;
        public float XMax => X + Width;
        public float YMax => Y + Height;
        public Vector2 Min => new(X, Y);
        public Vector2 Max => new(X + Width, Y + Height);
        public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
        public Vector2 Size => new(Width, Height);

        public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

        /// <summary>
        /// The lower edges belong to the rectangle and the upper ones do not, so a point on the
        /// border of two adjoining rectangles lies in just one.
        /// </summary>
        public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
        /// <summary>
        /// Strict comparisons: rectangles that only touch along an edge do not overlap.
        /// </summary>
        public bool Overlaps(Rect o) => o.XMax > XMin && o.XMin < XMax && o.YMax > YMin && o.YMin < YMax;

        public Rect Intersect(Rect o)
        {
            float x0 = MathF.Max(XMin, o.XMin), y0 = MathF.Max(YMin, o.YMin);
            float x1 = MathF.Min(XMax, o.XMax), y1 = MathF.Min(YMax, o.YMax);
            // Without a shared area the result has zero size instead of a negative one. Otherwise
            // (0, 0, 4, 4) and (2, 1, 4, 4) give (2, 1, 2, 3).
            return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0f, 0f) : MinMax(x0, y0, x1, y1);
        }

        public bool Equals(Rect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
        public override bool Equals(object obj) => obj is Rect r && Equals(r);
        public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
        public override string ToString() => FormattableString.Invariant($"Rect({X}, {Y}, {Width}, {Height})");
    }
}
