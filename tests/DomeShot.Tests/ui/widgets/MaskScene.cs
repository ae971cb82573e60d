/*
 * Builds the small UI world that the iris tests run in. The constructor fixes the screen size and
 * then makes the canvas, and Target and Ellipse hang their objects under that canvas. A test gives
 * the mask a target, starts it, steps Host and calls Iris to read back what was drawn. Disposing
 * the scene disposes the host with it.
 */
using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;
using ui.widgets;

namespace DomeShot.Tests.Ui.Widgets
{
    /// <summary>A window with one canvas of its own size, a dark iris image over it and an element to highlight.</summary>
    internal sealed class MaskScene : IDisposable
    {
        public MaskScene(int width = 2400, int height = 1080, RenderMode mode = RenderMode.ScreenSpaceOverlay)
        {
            Host = new TestHost();
            // The size is set before the canvas exists, so the forced update below lays the canvas
            // out at this size and CanvasRect is usable without a step.
            Host.Runtime.Application.ScreenWidth = width;
            Host.Runtime.Application.ScreenHeight = height;
            GameObject root = RectTransform.CreateObject("Dialogs");
            Canvas = root.AddComponent<Canvas>();
            Canvas.RenderMode = mode;
            Scaler = root.AddComponent<CanvasScaler>();
            Scaler.UiScaleMode = CanvasScaleMode.ConstantPixelSize;
            CanvasRect = (RectTransform)root.Transform;
            Canvas.ForceUpdateCanvases();
        }

        public TestHost Host { get; }
        public Canvas Canvas { get; }
        public CanvasScaler Scaler { get; }
        public RectTransform CanvasRect { get; }

        /// <summary>An element anchored at the canvas's bottom left, its pivot at <paramref name="position"/>.</summary>
        public RectTransform Target(Vector2 position, Vector2 size, Vector2? pivot = null)
        {
            RectTransform t = RectTransform.CreateAnchored("Target", CanvasRect, Vector2.Zero, Vector2.Zero, size);
            // Without a pivot the position is the element's centre; with (0, 1) it is its top left
            // corner.
            t.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
            t.AnchoredPosition = position;
            return t;
        }

        public MaskTransitionEllipse Ellipse(float animationTime)
        {
            // The 10 by 10 size is a mere start: a running mask resizes its image, to 2400 by 2400
            // on the default screen.
            RectTransform rect = RectTransform.CreateAnchored("Iris", CanvasRect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
            rect.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.8f);
            var mask = rect.GameObject.AddComponent<MaskTransitionEllipse>();
            mask._animationTime = animationTime;
            mask.CanvasRect = CanvasRect;
            mask.Canvas = Canvas;
            mask.Scaler = Scaler;
            return mask;
        }

        /// <summary>The dark layer drawn in the last frame, if one was.</summary>
        public DrawCommand? Iris()
        {
            DrawList list = Host.Runtime.Get<DrawList>();
            // The first iris in the list is returned, and null means that the frame drew none.
            for (int i = 0; i < list.Count; i++)
                if (list[i].Kind == DrawKind.Iris) return list[i];
            return null;
        }

        public void Dispose() => Host.Dispose();
    }
}
