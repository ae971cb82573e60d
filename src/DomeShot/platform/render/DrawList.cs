using System.Numerics;
using platform.engine;

namespace platform.render
{
    public enum DrawKind : byte
    {
        Sprite,
        Rect,
        Circle,
        Line,
        Text,
        Triangle,
        /// <summary>A dark layer over Clip with an elliptic opening: centre Position, radii Size (window pixels).</summary>
        Iris,
    }

    /// <summary>World commands go through the camera (metres, y up); screen commands are window pixels (y down).</summary>
    public enum DrawSpace : byte
    {
        World,
        Screen,
    }

    public enum TextAlign : byte
    {
        Left,
        Center,
        Right,
    }

    public enum FillMethod : byte
    {
        None,
        Horizontal,
        Vertical,
        Radial360,
    }

    /// <summary>
    /// One thing to draw. Sprites are named by id in the art registry; Size is in the command's space
    /// (metres or pixels); Pivot is 0..1 of the size (0,0 = bottom left in world space, top left on screen).
    /// For sprites and rects, Position is where the pivot lands and Rotation (degrees, counter-clockwise in
    /// world space) turns the picture about it; FlipX/FlipY mirror the picture inside its own rectangle.
    /// Lines run from Position to End; triangles join Position, End and Third; a circle's radius is Size.X.
    /// </summary>
    public struct DrawCommand
    {
        public DrawKind Kind;
        public DrawSpace Space;
        public bool FlipX;
        public bool FlipY;
        public bool Filled;
        public TextAlign Align;
        public FillMethod Fill;
        public bool HasClip;
        /// <summary>A world command sorted among the screen commands (by its layer and order) instead of under them all.</summary>
        public bool OverCanvases;
        public int SortingLayer;
        public int Order;
        public int Sequence;
        public string SpriteId;
        public string Text;
        public string Font;
        public Vector2 Position;
        public Vector2 Size;
        public Vector2 Pivot;
        public Vector2 End;
        public Vector2 Third;
        public float Rotation;
        public float Thickness;
        public float FontSize;
        public float FillAmount;
        /// <summary>
        /// Borders of a nine-slice sprite in source pixels (left, bottom, right, top); zero = stretched. On screen,
        /// Thickness then holds the window pixels one border pixel covers (the canvas scale); zero means one.
        /// </summary>
        public Vector4 Slice;
        public Color Color;
        /// <summary>Screen-space clip rectangle (window pixels) for masked UI.</summary>
        public Rect Clip;
    }

    /// <summary>What the world camera shows this frame: centre, half height in metres, rotation.</summary>
    public struct CameraView
    {
        public Vector2 Center;
        public float OrthographicSize;
        public float Rotation;
        public Color Background;

        /// <summary>Pixels per metre on a screen of the given height.</summary>
        public float PixelsPerMetre(float screenHeight) =>
            OrthographicSize > 0f ? screenHeight / (2f * OrthographicSize) : 1f;

        /// <summary>World metres (y up) to window pixels (y down); the one mapping the game and the renderer share.</summary>
        public Vector2 WorldToScreen(Vector2 world, float screenWidth, float screenHeight)
        {
            float ppm = PixelsPerMetre(screenHeight);
            Vector2 d = Turn(world - Center, -Rotation);
            return new Vector2(screenWidth * 0.5f + d.X * ppm, screenHeight * 0.5f - d.Y * ppm);
        }

        public Vector2 ScreenToWorld(Vector2 screen, float screenWidth, float screenHeight)
        {
            float ppm = PixelsPerMetre(screenHeight);
            var d = new Vector2((screen.X - screenWidth * 0.5f) / ppm, (screenHeight * 0.5f - screen.Y) / ppm);
            return Center + Turn(d, Rotation);
        }

        private static Vector2 Turn(Vector2 v, float degrees)
        {
            if (degrees == 0f) return v;
            float r = degrees * (MathF.PI / 180f);
            float c = MathF.Cos(r), s = MathF.Sin(r);
            return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
        }
    }

    /// <summary>
    /// The frame's drawing, built by the game after LateUpdate and read by the renderer. Commands are drawn
    /// world first, then screen; within a space by sorting layer, then order, then submission.
    /// </summary>
    public sealed class DrawList
    {
        private DrawCommand[] commands = new DrawCommand[1024];
        private int[] sorted = new int[1024];
        private ulong[] keys = new ulong[1024];
        private int count;
        private bool sortedValid;

        public CameraView Camera;
        public int Count => count;

        public void Clear()
        {
            count = 0;
            sortedValid = false;
        }

        public ref DrawCommand this[int index] => ref commands[index];

        public void Add(in DrawCommand command)
        {
            if (count == commands.Length)
            {
                Array.Resize(ref commands, count * 2);
                Array.Resize(ref sorted, count * 2);
            }
            commands[count] = command;
            commands[count].Sequence = count;
            count++;
            sortedValid = false;
        }

        /// <summary>Indices of the commands in drawing order.</summary>
        public ReadOnlySpan<int> DrawOrder()
        {
            if (!sortedValid)
            {
                if (keys.Length < count) keys = new ulong[sorted.Length];
                for (int i = 0; i < count; i++) keys[i] = SortKey(in commands[i], i);
                // Sorting plain numbers takes no comparer, so a frame's sort allocates nothing.
                Array.Sort(keys, 0, count);
                for (int i = 0; i < count; i++) sorted[i] = (int)(keys[i] & SequenceMask);
                sortedValid = true;
            }
            return new ReadOnlySpan<int>(sorted, 0, count);
        }

        // Space (a world command over the canvases ranks as screen), then sorting layer, then order, then whether
        // the command is a world one over the canvases (it passes in front of a canvas of its own order), then the
        // order of submission, packed high to low in one number: 2 bits of space, 10 of layer, 32 of order, 1 of
        // that and 19 of sequence (half a million commands a frame).
        private const int SequenceBits = 19;
        private const ulong SequenceMask = (1UL << SequenceBits) - 1;

        private static ulong SortKey(in DrawCommand c, int sequence)
        {
            ulong space = c.OverCanvases ? (ulong)DrawSpace.Screen : (ulong)c.Space & 3UL;
            ulong layer = (ulong)((uint)(c.SortingLayer + 512) & 1023u);
            ulong order = (uint)(c.Order ^ int.MinValue);
            ulong over = c.OverCanvases ? 1UL : 0UL;
            return (space << 62) | (layer << 52) | (order << (SequenceBits + 1)) | (over << SequenceBits) | ((ulong)sequence & SequenceMask);
        }

        // ---- convenience builders ----

        public void Sprite(DrawSpace space, string spriteId, Vector2 position, Vector2 size, Vector2 pivot, float rotation,
            Color color, int layer = 0, int order = 0, bool flipX = false, bool flipY = false)
        {
            Add(new DrawCommand
            {
                Kind = DrawKind.Sprite, Space = space, SpriteId = spriteId, Position = position, Size = size,
                Pivot = pivot, Rotation = rotation, Color = color, SortingLayer = layer, Order = order,
                FlipX = flipX, FlipY = flipY, FillAmount = 1f,
            });
        }

        public void Rect(DrawSpace space, Rect rect, Color color, int layer = 0, int order = 0, bool filled = true, float thickness = 1f)
        {
            Add(new DrawCommand
            {
                Kind = DrawKind.Rect, Space = space, Position = rect.Min, Size = rect.Size, Color = color,
                SortingLayer = layer, Order = order, Filled = filled, Thickness = thickness,
            });
        }

        public void Circle(DrawSpace space, Vector2 center, float radius, Color color, int layer = 0, int order = 0, bool filled = true, float thickness = 1f)
        {
            Add(new DrawCommand
            {
                Kind = DrawKind.Circle, Space = space, Position = center, Size = new Vector2(radius, radius),
                Color = color, SortingLayer = layer, Order = order, Filled = filled, Thickness = thickness,
            });
        }

        public void Line(DrawSpace space, Vector2 from, Vector2 to, float thickness, Color color, int layer = 0, int order = 0)
        {
            Add(new DrawCommand
            {
                Kind = DrawKind.Line, Space = space, Position = from, End = to, Thickness = thickness, Color = color,
                SortingLayer = layer, Order = order,
            });
        }

        public void Triangle(DrawSpace space, Vector2 a, Vector2 b, Vector2 c, Color color, int layer = 0, int order = 0,
            bool filled = true, float thickness = 1f)
        {
            Add(new DrawCommand
            {
                Kind = DrawKind.Triangle, Space = space, Position = a, End = b, Third = c, Color = color,
                SortingLayer = layer, Order = order, Filled = filled, Thickness = thickness,
            });
        }

        public void Text(DrawSpace space, string text, string font, float fontSize, Vector2 position, Color color,
            TextAlign align = TextAlign.Left, int layer = 0, int order = 0)
        {
            Add(new DrawCommand
            {
                Kind = DrawKind.Text, Space = space, Text = text, Font = font, FontSize = fontSize, Position = position,
                Color = color, Align = align, SortingLayer = layer, Order = order,
            });
        }
    }

    /// <summary>Measures text as the renderer will draw it (the host supplies the real font; tests an estimate).</summary>
    public interface ITextMeasurer
    {
        /// <summary>Width and height in pixels of one line of text at the given size.</summary>
        Vector2 Measure(string text, string font, float fontSize);

        /// <summary>Height of a line, including spacing.</summary>
        float LineHeight(string font, float fontSize);
    }

    /// <summary>Fixed-advance estimate used when no font is loaded (tests, headless runs).</summary>
    public sealed class EstimatedTextMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, string font, float fontSize) =>
            new((text?.Length ?? 0) * fontSize * 0.55f, fontSize * 1.2f);

        public float LineHeight(string font, float fontSize) => fontSize * 1.2f;
    }

    /// <summary>What the art registry knows of a sprite: its pixel size, pivot, scale in the world and slice borders.</summary>
    public struct SpriteInfo
    {
        public Vector2 Pixels;

        /// <summary>0..1 of the size, (0,0) = bottom left.</summary>
        public Vector2 Pivot;

        /// <summary>Pixels per metre at the sprite's natural size in the world.</summary>
        public float PixelsPerUnit;

        /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero when the sprite is not sliced.</summary>
        public Vector4 Slice;
    }

    /// <summary>Sizes of sprites in the art registry, so the game can lay out images at their natural size.</summary>
    public interface ISpriteCatalog
    {
        bool TryGetSize(string spriteId, out Vector2 pixels);

        /// <summary>Everything known of the sprite; catalogues that only know sizes report a centred pivot.</summary>
        bool TryGetInfo(string spriteId, out SpriteInfo info)
        {
            bool found = TryGetSize(spriteId, out Vector2 pixels);
            info = new SpriteInfo { Pixels = pixels, Pivot = new Vector2(0.5f, 0.5f), PixelsPerUnit = 100f };
            return found;
        }
    }
}
