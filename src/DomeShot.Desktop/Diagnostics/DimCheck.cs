using System.Numerics;
using DomeShot.Desktop.Rendering;
using DomeShot.Desktop.Text;
using lobby;
using Microsoft.Xna.Framework.Graphics;
using platform.engine;
using platform.render;
using platform.ui;
using ui.kit;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// The desktop check of the plain dark layers (--check-dim PATH): coloured stripes in the world are drawn lit,
    /// then under the tutorials' focus mask faded in with a control lifted above it, then under a dialog's backdrop.
    /// Both layers are images without a sprite. It passes when every sampled pixel under a layer is the lit pixel
    /// blended with the layer's colour at its alpha, and the lifted control stays as lit as it was; the frame under
    /// the mask is saved to PATH.
    /// </summary>
    public sealed class DimCheck : CheckWindow
    {
        private const float Tolerance = 0.04f;
        private const int Settled = 60; // frames after the mask starts: past its delay and fade

        private MaskForTutorialHandler mask;
        private RectTransform lifted;
        private GameObject backdrop;
        private XnaColor[] lit;

        private DimCheck(string path, int width, int height) : base(path, width, height, "DomeShot dim check") { }

        public static int Run(string path, HostOptions options) =>
            RunCheck(() => new DimCheck(path, options.WindowWidth, options.WindowHeight), "dim check");

        protected override void BuildScene()
        {
            AddStripedWorld();
            GameObject root = RectTransform.CreateObject("Screen");
            root.AddComponent<Canvas>();
            root.AddComponent<CanvasScaler>().UiScaleMode = CanvasScaleMode.ConstantPixelSize;
            var screen = (RectTransform)root.Transform;

            lifted = RectTransform.CreateAnchored("Lit control", screen, Vector2.Zero, new Vector2(Width * 0.5f, Height * 0.5f), new Vector2(200f, 120f));
            lifted.GameObject.AddComponent<Image>().Color = new Color(0.95f, 0.25f, 0.2f);
            mask = MaskForTutorialHandler.Build(screen);

            RectTransform back = RectTransform.CreateStretched("Backdrop", screen);
            back.GameObject.AddComponent<Image>().Color = DialogContainer.BackdropColor;
            backdrop = back.GameObject;
            backdrop.SetActive(false);
        }

        protected override void OnFrame(int frame)
        {
            if (frame == 2)
            {
                lit = Render(false);
                mask.StartAnimation();
                lifted.SetParent(mask.LiftParent, true);
            }
            else if (frame == 2 + Settled)
            {
                Color dark = mask._mainImage.Color;
                dark.A *= mask._alphaEndValue;
                Compare("the tutorial mask", Render(true), dark, liftedLit: true);
                mask.Disable();
                // Back under everything, as the mask puts a control back when it hides.
                lifted.SetParent(mask.Transform.Parent, true);
                lifted.SetSiblingIndex(0);
                backdrop.SetActive(true);
            }
            else if (frame == 4 + Settled)
            {
                Compare("the dialog backdrop", Render(false), DialogContainer.BackdropColor, liftedLit: false);
                Finish();
            }

        }

        /// <summary>Every seventh pixel: the lit pixel under <paramref name="layer"/> (straight alpha), or lit where the control is lifted.</summary>
        private void Compare(string what, XnaColor[] shown, Color layer, bool liftedLit)
        {
            int w = Width, h = Height;
            float a = Math.Clamp(layer.A, 0f, 1f);
            int under = 0, blended = 0, inside = 0, kept = 0;
            float worst = 0f;
            for (int y = 3; y < h; y += 7)
            for (int x = 3; x < w; x += 7)
            {
                float dx = MathF.Abs(x + 0.5f - w * 0.5f), dy = MathF.Abs(y + 0.5f - h * 0.5f);
                if (dx > 96f && dx < 104f || dy > 56f && dy < 64f) continue; // the control's edge
                XnaColor before = lit[y * w + x], now = shown[y * w + x];
                if (liftedLit && dx < 100f && dy < 60f)
                {
                    inside++;
                    if (Distance(now, before.R / 255f, before.G / 255f, before.B / 255f) < Tolerance) kept++;
                    continue;
                }
                under++;
                float d = Distance(now, before.R / 255f * (1f - a) + layer.R * a, before.G / 255f * (1f - a) + layer.G * a, before.B / 255f * (1f - a) + layer.B * a);
                worst = MathF.Max(worst, d);
                if (d < Tolerance) blended++;
            }
            Console.WriteLine($"{path}: {what} (alpha {a:0.###}): blended {blended}/{under}, worst {worst:0.###}" + (liftedLit ? $"; lifted control lit {kept}/{inside}" : ""));
            if (under == 0 || blended < under) problems.Add($"{what} does not darken the window as its colour and alpha say");
            if (liftedLit && (inside == 0 || kept < inside)) problems.Add($"the control lifted above {what} is not drawn lit");
        }

        private static float Distance(XnaColor c, float r, float g, float b) =>
            MathF.Max(MathF.Abs(c.R / 255f - r), MathF.Max(MathF.Abs(c.G / 255f - g), MathF.Abs(c.B / 255f - b)));
    }
}
