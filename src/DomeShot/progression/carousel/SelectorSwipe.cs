using System.Numerics;
using platform.engine;
using platform.ui;

namespace progression.carousel
{
    /// <summary>Turns the end of a drag over the strip into one of four directions.</summary>
    public sealed class SelectorSwipe : Behaviour, IEndDragHandler
    {
        public enum DraggedDirection { Up = 0, Down = 1, Right = 2, Left = 3 }

        private sealed class Callbacks { public Action<DraggedDirection> OnDragEnd; }

        private static Callbacks C => EngineRuntime.Current.GetOrCreate(static () => new Callbacks());

        public static event Action<DraggedDirection> OnDragEnd { add => C.OnDragEnd += value; remove => C.OnDragEnd -= value; }

        public void OnEndDrag(PointerEventData eventData) => C.OnDragEnd?.Invoke(GetDragDirection(eventData.Position - eventData.PressPosition));

        /// <summary>A sideways drag is Left or Right; anything at least as upright (a tap included) is Up or Down.</summary>
        public static DraggedDirection GetDragDirection(Vector2 drag)
        {
            Vector2 v = drag.Length() > 0.00001f ? Vector2.Normalize(drag) : Vector2.Zero;
            if (MathF.Abs(v.X) > MathF.Abs(v.Y)) return v.X > 0f ? DraggedDirection.Right : DraggedDirection.Left;
            return v.Y > 0f ? DraggedDirection.Up : DraggedDirection.Down;
        }
    }
}
