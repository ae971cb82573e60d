/*
 * Computes sizes and positions for a tree of UI elements, one axis at a time. LayoutPass walks the
 * tree from parent to child: on each active element a fitter first sets the element's own size,
 * then a layout group places the children inside it. Groups and fitters ask LayoutUtility for
 * sizes, and it queries the ILayoutElement components on an object, groups included, so a request
 * can recurse down through nested groups. The pass number held per engine runtime keys each
 * group's cached totals. Widths must be done before heights, because a height may depend on the
 * width already set.
 */
using System.Numerics;
using platform.engine;

namespace platform.ui
{
    /// <summary>What an element asks of the layout group it sits in (negative = no opinion).</summary>
    public interface ILayoutElement
    {
        float MinWidth { get; }
        float PreferredWidth { get; }
        float FlexibleWidth { get; }
        float MinHeight { get; }
        float PreferredHeight { get; }
        float FlexibleHeight { get; }
        int LayoutPriority { get; }
    }

    public sealed class RectOffset
    {
        public int Left, Right, Top, Bottom;

        public RectOffset() { }

        public RectOffset(int left, int right, int top, int bottom)
        {
            Left = left; Right = right; Top = top; Bottom = bottom;
        }

        public int Horizontal => Left + Right;
        public int Vertical => Top + Bottom;
    }

    /// <summary>Overrides the sizes an element reports to its layout group, or takes it out of the layout.</summary>
    public class LayoutElement : UiBehaviour, ILayoutElement
    {
        /// <summary>
        /// Has two effects: the parent group leaves the element out of its children, and
        /// LayoutUtility skips the sizes set here while still reading other components on the same
        /// object.
        /// </summary>
        public bool IgnoreLayout;
        /// <summary>
        /// Sizes start at -1, which LayoutUtility skips, so setting a single property overrides
        /// just that one and the others still come from components such as a layout group.
        /// </summary>
        public float MinWidth { get; set; } = -1f;
        public float MinHeight { get; set; } = -1f;
        public float PreferredWidth { get; set; } = -1f;
        public float PreferredHeight { get; set; } = -1f;
        public float FlexibleWidth { get; set; } = -1f;
        public float FlexibleHeight { get; set; } = -1f;
        /// <summary>
        /// The default of 1 beats the 0 of a layout group on the same object, so a size set here
        /// replaces the computed one even when it is smaller.
        /// </summary>
        public int LayoutPriority { get; set; } = 1;
    }

    /// <summary>Reads the minimum, preferred and flexible sizes of an element from its layout sources.</summary>
    public static class LayoutUtility
    {
        private enum Property
        {
            Min,
            Preferred,
            Flexible,
        }

        public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, Property.Min);

        /// <summary>
        /// Taking the larger of the two keeps preferred from falling below minimum, for instance
        /// when minimum is 80 and no source gives a preferred size. The row and column code relies
        /// on this order when it interpolates between them.
        /// </summary>
        public static float GetPreferredSize(RectTransform rect, int axis) =>
            MathF.Max(Get(rect, axis, Property.Min), Get(rect, axis, Property.Preferred));

        public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, Property.Flexible);

        public static float GetMinWidth(RectTransform rect) => GetMinSize(rect, 0);
        public static float GetMinHeight(RectTransform rect) => GetMinSize(rect, 1);
        public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);
        public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

        /// <summary>Of the sources with an opinion (value >= 0) the highest priority wins; ties take the largest value.</summary>
        private static float Get(RectTransform rect, int axis, Property property)
        {
            if (rect == null) return 0f;
            IReadOnlyList<Component> list = rect.GameObject.Components;
            float result = 0f;
            int best = int.MinValue;
            for (int i = 0; i < list.Count; i++)
            {
                // Disabled or inactive behaviours and destroyed components have no say; a source
                // that is not a Behaviour is checked for destruction alone.
                if (list[i] is not ILayoutElement e || list[i] is Behaviour { IsActiveAndEnabled: false } || list[i].Destroyed) continue;
                if (e is LayoutElement { IgnoreLayout: true }) continue;
                float v = (property, axis) switch
                {
                    (Property.Min, 0) => e.MinWidth,
                    (Property.Min, _) => e.MinHeight,
                    (Property.Preferred, 0) => e.PreferredWidth,
                    (Property.Preferred, _) => e.PreferredHeight,
                    (Property.Flexible, 0) => e.FlexibleWidth,
                    _ => e.FlexibleHeight,
                };
                // Must come before the priority test, or a high-priority source without an opinion
                // would hide a real value from a lower one. If no source has an opinion the result
                // stays 0.
                if (v < 0f) continue;
                int priority = e.LayoutPriority;
                // With values 50 at priority 0, 20 at priority 1 and 30 at priority 1, the result
                // goes 50, then 20, then 30: priority decides first, size breaks the tie.
                if (priority > best)
                {
                    result = v;
                    best = priority;
                }
                else if (priority == best && v > result)
                {
                    result = v;
                }
            }
            return result;
        }

        internal static bool IgnoresLayout(Transform t)
        {
            LayoutElement le = t.GameObject.GetComponent<LayoutElement>();
            return le != null && le.IsActiveAndEnabled && le.IgnoreLayout;
        }
    }

    /// <summary>
    /// Arranges the children of its element. Child sizes are read through <see cref="LayoutUtility"/>; the
    /// group reports the sizes it needs to its own parent and to content size fitters.
    /// </summary>
    public abstract class LayoutGroup : UiBehaviour, ILayoutElement
    {
        public RectOffset Padding = new();
        public TextAnchor ChildAlignment = TextAnchor.UpperLeft;

        /// <summary>
        /// Both arrays are indexed by axis, 0 for horizontal and 1 for vertical; an entry is valid
        /// while cachedPass for that axis equals the running pass.
        /// </summary>
        private readonly Vector3[] cachedInputs = new Vector3[2];
        private readonly int[] cachedPass = { -1, -1 };

        /// <summary>(min, preferred, flexible) along an axis, computed once per layout pass.</summary>
        internal Vector3 Inputs(int axis)
        {
            int pass = LayoutPass.CurrentPass;
            // Outside a pass the number is -1, which also marks an empty cache entry, so the pass
            // >= 0 test is what forces a fresh computation there. Within a pass the first answer
            // is kept, so later changes to a child do not alter this group's totals until the next
            // run.
            if (pass >= 0 && cachedPass[axis] == pass) return cachedInputs[axis];
            Vector3 v = ComputeInputs(axis);
            v.Y = MathF.Max(v.X, v.Y);
            cachedInputs[axis] = v;
            cachedPass[axis] = pass;
            return v;
        }

        /// <summary>
        /// Returns minimum, preferred and flexible size in X, Y and Z, padding included. Callers go
        /// through Inputs, which adds the caching and raises preferred to at least the minimum.
        /// </summary>
        protected abstract Vector3 ComputeInputs(int axis);

        /// <summary>Sizes and places the children along one axis (0 horizontal, 1 vertical).</summary>
        public abstract void SetLayout(int axis);

        public float MinWidth => Inputs(0).X;
        public float PreferredWidth => Inputs(0).Y;
        public float FlexibleWidth => Inputs(0).Z;
        public float MinHeight => Inputs(1).X;
        public float PreferredHeight => Inputs(1).Y;
        public float FlexibleHeight => Inputs(1).Z;
        public virtual int LayoutPriority => 0;

        /// <summary>
        /// Tests the child's own active flag, not that of its ancestors. Counting, measuring and
        /// placing all use this same test, so the totals match the children that get placed.
        /// </summary>
        protected static bool IsLayoutChild(Transform t) =>
            t is RectTransform && t.GameObject.ActiveSelf && !LayoutUtility.IgnoresLayout(t);

        protected int LayoutChildCount
        {
            get
            {
                int n = 0;
                for (int i = 0; i < Transform.ChildCount; i++)
                    if (IsLayoutChild(Transform.GetChild(i))) n++;
                return n;
            }
        }

        /// <summary>
        /// Gives 0, 0.5 or 1 for start, middle or end, reading the anchor as a 3 by 3 grid stored
        /// row by row. A value of 5 gives column 2, so 1 horizontally, and row 1, so 0.5
        /// vertically. The integer division has to happen before the multiplication.
        /// </summary>
        protected float AlignmentOnAxis(int axis) =>
            axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

        protected float PaddingOnAxis(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

        /// <summary>Where content of the given size starts (from the left or the top) inside the padding, by the alignment.</summary>
        protected float StartOffset(int axis, float requiredWithoutPadding)
        {
            float required = requiredWithoutPadding + PaddingOnAxis(axis);
            Rect r = RectTransform.Rect;
            float available = axis == 0 ? r.Width : r.Height;
            // With width 200, padding 10 on both sides, content 100 and centre alignment, required
            // is 120, surplus 80 and the start 10 + 40 = 50. When content is too large the surplus
            // is negative, so centred content spills over both ends and start-aligned content over
            // the far end.
            float surplus = available - required;
            return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
        }

        protected static float SizeOnAxis(RectTransform rt, int axis)
        {
            Rect r = rt.Rect;
            return axis == 0 ? r.Width : r.Height;
        }

        /// <summary>Places a child <paramref name="position"/> from the left (or top) edge and gives it the size along the axis.</summary>
        protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
        {
            Vector2 min = child.AnchorMin, max = child.AnchorMax;
            // Both anchors are moved to the left edge, or to the top edge, which is 1 because y
            // grows upwards. With the anchors together SizeDelta is the size itself rather than a
            // difference from the parent's size, and that is what the next steps rely on.
            float anchor = axis == 0 ? 0f : 1f;
            if (RectTransform.AxisValue(min, axis) != anchor || RectTransform.AxisValue(max, axis) != anchor)
            {
                RectTransform.SetAxisValue(ref min, axis, anchor);
                RectTransform.SetAxisValue(ref max, axis, anchor);
                child.AnchorMin = min;
                child.AnchorMax = max;
            }
            Vector2 sd = child.SizeDelta;
            // Exact comparison, so the setter is called just when the value changes; the anchors
            // above and the position below are handled the same way.
            if (RectTransform.AxisValue(sd, axis) != size)
            {
                RectTransform.SetAxisValue(ref sd, axis, size);
                child.SizeDelta = sd;
            }
            Vector2 p = child.AnchoredPosition;
            // AnchoredPosition refers to the pivot, so the pivot's share of the size is added.
            // Position 10, size 40 and pivot 0.5 give 30 horizontally and -30 vertically, where
            // the sign flips because positions here count down from the top.
            float target = axis == 0 ? position + size * child.Pivot.X : -position - size * (1f - child.Pivot.Y);
            if (RectTransform.AxisValue(p, axis) != target)
            {
                RectTransform.SetAxisValue(ref p, axis, target);
                child.AnchoredPosition = p;
            }
        }

        /// <summary>
        /// The current size is read before SetChildAlongAxis moves the anchors, so a child that was
        /// stretched between its anchors keeps the size it had.
        /// </summary>
        protected static void SetChildPositionAlongAxis(RectTransform child, int axis, float position) =>
            SetChildAlongAxis(child, axis, position, SizeOnAxis(child, axis));
    }

    /// <summary>Shared rules of the row and the column: spacing, child alignment, control and expansion of child sizes.</summary>
    public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
    {
        public float Spacing;
        public bool ChildForceExpandWidth;
        public bool ChildForceExpandHeight;
        public bool ChildControlWidth;
        public bool ChildControlHeight;
        public bool ReverseArrangement;

        protected abstract bool IsVertical { get; }

        /// <summary>
        /// Measures one child for both ComputeInputs and SetLayout, which must agree on the
        /// numbers. An uncontrolled child counts with its current size as both minimum and
        /// preferred, so it cannot shrink. Expansion gives a flexible weight of at least 1 even to
        /// an uncontrolled child; its slot then grows, not the child.
        /// </summary>
        private void ChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
        {
            if (!control)
            {
                min = SizeOnAxis(child, axis);
                preferred = min;
                flexible = 0f;
            }
            else
            {
                min = LayoutUtility.GetMinSize(child, axis);
                preferred = LayoutUtility.GetPreferredSize(child, axis);
                flexible = LayoutUtility.GetFlexibleSize(child, axis);
            }
            if (expand) flexible = MathF.Max(flexible, 1f);
        }

        protected override Vector3 ComputeInputs(int axis)
        {
            float padding = PaddingOnAxis(axis);
            bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
            bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
            // True when the axis runs across the stacking direction: horizontal for a column,
            // vertical for a row. Across, the largest child decides the size; along, the children
            // add up.
            bool alongOther = IsVertical ^ (axis == 1);
            float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
            int count = 0;
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                Transform t = Transform.GetChild(i);
                if (!IsLayoutChild(t)) continue;
                ChildSizes((RectTransform)t, axis, control, expand, out float min, out float preferred, out float flexible);
                if (alongOther)
                {
                    totalMin = MathF.Max(min + padding, totalMin);
                    totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                    totalFlexible = MathF.Max(flexible, totalFlexible);
                }
                else
                {
                    totalMin += min + Spacing;
                    totalPreferred += preferred + Spacing;
                    totalFlexible += flexible;
                }
                count++;
            }
            // The loop adds a spacing after each child, so the one after the last is taken off.
            // Three children of 50 with spacing 10 and padding 20 give 20 + 180 - 10 = 190. With
            // no children nothing was added, and the result is the padding alone.
            if (!alongOther && count > 0)
            {
                totalMin -= Spacing;
                totalPreferred -= Spacing;
            }
            return new Vector3(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
        }

        public override void SetLayout(int axis)
        {
            RectTransform self = RectTransform;
            if (self == null) return;
            float size = SizeOnAxis(self, axis);
            bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
            bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
            float alignment = AlignmentOnAxis(axis);
            bool alongOther = IsVertical ^ (axis == 1);
            int count = Transform.ChildCount;

            if (alongOther)
            {
                float inner = size - PaddingOnAxis(axis);
                for (int n = 0; n < count; n++)
                {
                    Transform t = Transform.GetChild(n);
                    if (!IsLayoutChild(t)) continue;
                    var child = (RectTransform)t;
                    ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
                    // The child takes the inner space but not less than its minimum, and not more
                    // than its preferred size unless it is flexible. With inner 180, minimum 50
                    // and preferred 100 the result is 100, or 180 for a flexible child. If the
                    // minimum exceeds the inner space, the child overflows.
                    float required = Mathf.Clamp(inner, min, flexible > 0f ? size : preferred);
                    float start = StartOffset(axis, required);
                    if (control)
                    {
                        SetChildAlongAxis(child, axis, start, required);
                    }
                    else
                    {
                        // The child keeps its size and is shifted within the slot by the
                        // alignment, so a child of 60 in a centred slot of 100 moves by 20.
                        float offsetInCell = (required - SizeOnAxis(child, axis)) * alignment;
                        SetChildPositionAlongAxis(child, axis, start + offsetInCell);
                    }
                }
                return;
            }

            Vector3 inputs = Inputs(axis);
            float pos = axis == 0 ? Padding.Left : Padding.Top;
            float flexibleMultiplier = 0f;
            float surplus = size - inputs.Y;
            // Space beyond the preferred total goes one of two ways. If no child is flexible, the
            // whole run is shifted by the alignment; otherwise it is shared by weight. Size 300,
            // preferred 200 and total weight 2 give 50 per unit of weight.
            if (surplus > 0f)
            {
                // The totals include padding and StartOffset adds it again, so it is subtracted
                // here.
                if (inputs.Z == 0f) pos = StartOffset(axis, inputs.Y - PaddingOnAxis(axis));
                else flexibleMultiplier = surplus / inputs.Z;
            }
            // How far children grow from minimum to preferred: size 150 between 100 and 200 gives
            // 0.5. Below the minimum it stays 0 and the children overflow. Equal totals would
            // divide by zero; 0 is right there, since each child's minimum then equals its
            // preferred size.
            float minMaxLerp = inputs.X != inputs.Y ? Mathf.Clamp01((size - inputs.X) / (inputs.Y - inputs.X)) : 0f;

            for (int n = 0; n < count; n++)
            {
                // Reversal changes the visiting order along the stacking axis but not the sibling
                // order. The index covers all siblings, and those outside the layout are skipped
                // afterwards.
                Transform t = Transform.GetChild(ReverseArrangement ? count - 1 - n : n);
                if (!IsLayoutChild(t)) continue;
                var child = (RectTransform)t;
                ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
                float childSize = Mathf.LerpUnclamped(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
                if (control)
                {
                    SetChildAlongAxis(child, axis, pos, childSize);
                }
                else
                {
                    float offsetInCell = (childSize - SizeOnAxis(child, axis)) * alignment;
                    SetChildPositionAlongAxis(child, axis, pos + offsetInCell);
                }
                // Advances by the slot size, not by the child's actual size, so an uncontrolled
                // child that is larger or smaller than its slot does not move the ones after it.
                pos += childSize + Spacing;
            }
        }
    }

    /// <summary>Lays its children out in a row, left to right.</summary>
    public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
    {
        protected override bool IsVertical => false;
    }

    /// <summary>Lays its children out in a column, top to bottom.</summary>
    public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
    {
        protected override bool IsVertical => true;
    }

    /// <summary>
    /// The numeric order matters: GridLayoutGroup takes value % 2 as the right-hand flag and value
    /// / 2 as the lower flag, so LowerLeft, 2, gives 0 and 1.
    /// </summary>
    public enum GridCorner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum GridAxis
    {
        Horizontal,
        Vertical,
    }

    public enum GridConstraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    /// <summary>Lays its children out in cells of one size, filling rows (or columns) from a corner.</summary>
    public class GridLayoutGroup : LayoutGroup
    {
        public Vector2 CellSize = new(100f, 100f);
        public Vector2 Spacing;
        public GridCorner StartCorner = GridCorner.UpperLeft;
        public GridAxis StartAxis = GridAxis.Horizontal;
        public GridConstraint Constraint = GridConstraint.Flexible;
        public int ConstraintCount = 2;

        /// <summary>
        /// Used as a divisor, so it is held at 1 or more.
        /// </summary>
        private int Count => ConstraintCount < 1 ? 1 : ConstraintCount;

        protected override Vector3 ComputeInputs(int axis)
        {
            int n = LayoutChildCount;
            if (axis == 0)
            {
                int minColumns, preferredColumns;
                if (Constraint == GridConstraint.FixedColumnCount)
                {
                    minColumns = preferredColumns = Count;
                }
                else if (Constraint == GridConstraint.FixedRowCount)
                {
                    // Rounds up to whole columns: 7 children in 3 rows need 3. The small
                    // subtraction keeps an exact quotient that float error pushed slightly above a
                    // whole number from adding an extra column.
                    minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)Count - 0.001f);
                }
                else
                {
                    minColumns = 1;
                    // Prefers a roughly square grid, so 10 children ask for 4 columns, while the
                    // minimum of 1 lets a parent squeeze the grid down to a single column.
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                }
                float min = Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X;
                float preferred = Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X;
                // The -1 means no opinion on flexible size, so LayoutUtility passes over it.
                return new Vector3(min, preferred, -1f);
            }
            int rows;
            if (Constraint == GridConstraint.FixedColumnCount)
            {
                rows = (int)MathF.Ceiling(n / (float)Count - 0.001f);
            }
            else if (Constraint == GridConstraint.FixedRowCount)
            {
                rows = Count;
            }
            else
            {
                // The row count follows from the width the element has now, which is why the
                // horizontal pass must have run first. Width 320 without padding, cells of 100 and
                // spacing 10 give 330 / 110 = 3 columns, so 7 children need 3 rows.
                float width = RectTransform.Rect.Width;
                int cellsX = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                rows = (int)MathF.Ceiling(n / (float)cellsX);
            }
            float h = Padding.Vertical + (CellSize.Y + Spacing.Y) * rows - Spacing.Y;
            return new Vector3(h, h, -1f);
        }

        public override void SetLayout(int axis)
        {
            RectTransform self = RectTransform;
            if (self == null) return;
            int n = LayoutChildCount;
            // Needed before the clamps below: with no children their upper bound would be 0, under
            // the lower bound of 1, and Math.Clamp throws on that.
            if (n == 0) return;
            Rect r = self.Rect;
            int cellCountX, cellCountY;
            if (Constraint == GridConstraint.FixedColumnCount)
            {
                cellCountX = Count;
                cellCountY = (int)MathF.Ceiling(n / (float)cellCountX - 0.001f);
            }
            else if (Constraint == GridConstraint.FixedRowCount)
            {
                cellCountY = Count;
                cellCountX = (int)MathF.Ceiling(n / (float)cellCountY - 0.001f);
            }
            else
            {
                // Adding one spacing to the width makes up for the last column having none after
                // it. If a cell plus its spacing has no positive extent, any number fits, and
                // int.MaxValue stands for that without dividing by zero.
                cellCountX = CellSize.X + Spacing.X <= 0f ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((r.Width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                cellCountY = CellSize.Y + Spacing.Y <= 0f ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((r.Height - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
            }

            int cornerX = (int)StartCorner % 2;
            int cornerY = (int)StartCorner / 2;
            // cellsPerMainAxis is how many cells fill before the next row or column begins.
            // actualX and actualY are the cells really occupied, so alignment works on the used
            // block: 2 children in a grid of 5 fixed columns are aligned as 2 columns wide.
            int cellsPerMainAxis, actualX, actualY;
            if (StartAxis == GridAxis.Horizontal)
            {
                cellsPerMainAxis = cellCountX;
                actualX = Math.Clamp(cellCountX, 1, n);
                actualY = Math.Clamp(cellCountY, 1, (int)MathF.Ceiling(n / (float)cellsPerMainAxis));
            }
            else
            {
                cellsPerMainAxis = cellCountY;
                actualY = Math.Clamp(cellCountY, 1, n);
                actualX = Math.Clamp(cellCountX, 1, (int)MathF.Ceiling(n / (float)cellsPerMainAxis));
            }
            float requiredX = actualX * CellSize.X + (actualX - 1) * Spacing.X;
            float requiredY = actualY * CellSize.Y + (actualY - 1) * Spacing.Y;
            float start = axis == 0 ? StartOffset(0, requiredX) : StartOffset(1, requiredY);

            int index = 0;
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                Transform t = Transform.GetChild(i);
                if (!IsLayoutChild(t)) continue;
                int px, py;
                if (StartAxis == GridAxis.Horizontal)
                {
                    px = index % cellsPerMainAxis;
                    py = index / cellsPerMainAxis;
                }
                else
                {
                    px = index / cellsPerMainAxis;
                    py = index % cellsPerMainAxis;
                }
                // Starting from the right or the bottom mirrors the cell within the occupied
                // block; with 3 columns, cell 0 becomes 2. This is why actualX is used and not the
                // possibly far larger cellCountX.
                if (cornerX == 1) px = actualX - 1 - px;
                if (cornerY == 1) py = actualY - 1 - py;
                var child = (RectTransform)t;
                if (axis == 0) SetChildAlongAxis(child, 0, start + (CellSize.X + Spacing.X) * px, CellSize.X);
                else SetChildAlongAxis(child, 1, start + (CellSize.Y + Spacing.Y) * py, CellSize.Y);
                index++;
            }
        }
    }

    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    /// <summary>Sizes its element to the minimum or preferred size of its own content (text, layout group).</summary>
    public class ContentSizeFitter : UiBehaviour
    {
        public FitMode HorizontalFit = FitMode.Unconstrained;
        public FitMode VerticalFit = FitMode.Unconstrained;

        internal void Apply(int axis)
        {
            FitMode fit = axis == 0 ? HorizontalFit : VerticalFit;
            RectTransform rt = RectTransform;
            if (fit == FitMode.Unconstrained || rt == null) return;
            // Reads the sizes reported by components on this same element, such as its layout
            // group, which in turn measures its children.
            float size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
            Rect r = rt.Rect;
            if ((axis == 0 ? r.Width : r.Height) != size) rt.SetSizeWithCurrentAnchors((RectAxis)axis, size);
        }
    }

    /// <summary>
    /// The layout pass: top-down per axis (widths first, then heights, so wrapped text knows its width), fitters
    /// size their element, then groups arrange their children.
    /// </summary>
    internal static class LayoutPass
    {
        /// <summary>
        /// Kept per engine runtime through GetOrCreate instead of in static fields, so runtimes do
        /// not share pass numbers.
        /// </summary>
        private sealed class Passes
        {
            public int Counter;
            public int Current = -1;
        }

        private static Passes S => EngineRuntime.Current.GetOrCreate(static () => new Passes());

        /// <summary>The running pass (layout inputs are cached within it), or -1 outside a pass or a run.</summary>
        public static int CurrentPass => EngineRuntime.CurrentOrNull?.Get<Passes>()?.Current ?? -1;

        public static void Run(RectTransform root, int axis)
        {
            Passes passes = S;
            int previous = passes.Current;
            // A fresh number for each run makes earlier cached totals stale, including those of
            // the other axis's run. The mask keeps it non-negative when the counter overflows,
            // since -1 is reserved for no pass.
            passes.Current = ++passes.Counter & int.MaxValue;
            try
            {
                Visit(root, axis);
            }
            finally
            {
                // Restoring the earlier number, also after an exception, lets a run started inside
                // another return to the outer one, and ends caching once the outermost run is
                // over.
                passes.Current = previous;
            }
        }

        private static void Visit(Transform t, int axis)
        {
            GameObject go = t.GameObject;
            // Skips the whole subtree, so descendants of an inactive element keep their last
            // layout.
            if (!go.ActiveSelf) return;
            if (t is RectTransform)
            {
                ContentSizeFitter fitter = go.GetComponent<ContentSizeFitter>();
                // The fitter goes first so that the group arranges its children in the final size.
                // The children are visited after that, when their parent has already placed them.
                if (fitter != null && fitter.Enabled) fitter.Apply(axis);
                LayoutGroup group = go.GetComponent<LayoutGroup>();
                if (group != null && group.Enabled) group.SetLayout(axis);
            }
            // Also descends through plain transforms, so UI elements beneath them are still
            // reached.
            for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), axis);
        }
    }

    /// <summary>Lays out a subtree at once, for code that needs sizes before the frame's layout pass.</summary>
    public static class LayoutRebuilder
    {
        public static void ForceRebuildLayoutImmediate(RectTransform root)
        {
            if (root == null) return;
            // Horizontal before vertical, because heights can depend on finished widths; the sync
            // follows once both axes are set.
            LayoutPass.Run(root, 0);
            LayoutPass.Run(root, 1);
            SyncTree(root);
        }

        /// <summary>Layout runs every frame; kept for code that marks a layout dirty.</summary>
        public static void MarkLayoutForRebuild(RectTransform root) { }

        /// <summary>
        /// Calls Sync from parent to child over the whole subtree, inactive elements included,
        /// unlike the layout walk.
        /// </summary>
        private static void SyncTree(Transform t)
        {
            if (t is RectTransform rt) rt.Sync();
            for (int i = 0; i < t.ChildCount; i++) SyncTree(t.GetChild(i));
        }
    }
}
