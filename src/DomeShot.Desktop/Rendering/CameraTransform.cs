using platform.render;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// Maps world metres (y up) to window pixels (y down) for one frame's camera: the camera's centre lands in
    /// the middle of the window and its orthographic size is half the window's height.
    /// </summary>
    public readonly struct CameraTransform
    {
        public const float DefaultOrthographicSize = 5f;

        private readonly System.Numerics.Vector2 center;
        private readonly float cos;
        private readonly float sin;
        private readonly float halfWidth;
        private readonly float halfHeight;

        public CameraTransform(in CameraView camera, int width, int height)
        {
            center = camera.Center;
            float size = camera.OrthographicSize > 1e-4f ? camera.OrthographicSize : DefaultOrthographicSize;
            PixelsPerUnit = height / (2f * size);
            RotationDegrees = camera.Rotation;
            float rad = camera.Rotation * (MathF.PI / 180f);
            cos = MathF.Cos(rad);
            sin = MathF.Sin(rad);
            halfWidth = width * 0.5f;
            halfHeight = height * 0.5f;
        }

        public float PixelsPerUnit { get; }
        public float RotationDegrees { get; }

        public Microsoft.Xna.Framework.Vector2 ToScreen(System.Numerics.Vector2 world)
        {
            float dx = world.X - center.X, dy = world.Y - center.Y;
            float x = dx * cos + dy * sin;
            float y = -dx * sin + dy * cos;
            return new Microsoft.Xna.Framework.Vector2(halfWidth + x * PixelsPerUnit, halfHeight - y * PixelsPerUnit);
        }

        /// <summary>A world rotation (degrees, counter-clockwise) as a sprite batch rotation (radians, clockwise on screen).</summary>
        public float ToScreenRotation(float worldDegrees) => -(worldDegrees - RotationDegrees) * (MathF.PI / 180f);
    }
}
