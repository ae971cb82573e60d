using System.Numerics;
using platform.engine;
using platform.ui;

namespace match.goals
{
    /// <summary>
    /// Puts the referee's painted parts together on the match screen. He stands on the near touchline in the bottom
    /// right corner, below the players' heads and beside the goal, so the last moment of play stays in view.
    /// </summary>
    public static class RefereeRig
    {
        /// <summary>How much of a 1080-high screen the figure's feet sit above the bottom edge, and its size.</summary>
        private const float FeetY = 16f, Scale = 0.82f;
        private const float FromRightEdge = 400f;

        // Each part's box around its joint (left, bottom, right, top) in reference pixels: the painted sprite has the
        // same proportions and its pivot at the joint, so the part turns about its shoulder, hip or neck.
        public static readonly Vector4 HeadBox = new(-86f, -14f, 78f, 134f);
        public static readonly Vector4 TorsoBox = new(-62f, -44f, 58f, 118f);
        public static readonly Vector4 LegBox = new(-44f, -108f, 20f, 10f);
        public static readonly Vector4 WhistleArmBox = new(-78f, -74f, 20f, 18f);
        public static readonly Vector4 PointArmBox = new(-22f, -118f, 22f, 18f);

        public const string HeadSprite = "referee/head";
        public const string BlowingHeadSprite = "referee/head/blowing";

        public static RefereeFigure Build(RectTransform root)
        {
            RectTransform holder = RectTransform.CreateAnchored("Referee", root, new Vector2(1f, 0f), new Vector2(-FromRightEdge, 0f), new Vector2(10f, 10f));
            RectTransform figure = RectTransform.CreateAnchored("Figure", holder, new Vector2(0.5f, 0.5f), new Vector2(0f, FeetY), new Vector2(10f, 10f));
            figure.LocalScale = new Vector3(Scale, Scale, 1f);

            // Back to front: the far arm and leg behind the body, the whistle arm in front of it.
            RectTransform pointing = Part(figure, "Pointing arm", "referee/arm/point", new Vector2(14f, 196f), PointArmBox);
            Part(figure, "Back leg", "referee/leg/back", new Vector2(10f, 106f), LegBox);
            Part(figure, "Front leg", "referee/leg/front", new Vector2(-8f, 106f), LegBox);
            Part(figure, "Torso", "referee/torso", new Vector2(0f, 106f), TorsoBox);
            RectTransform head = Part(figure, "Head", HeadSprite, new Vector2(2f, 206f), HeadBox);
            RectTransform whistleArm = Part(figure, "Whistle arm", "referee/arm/whistle", new Vector2(-12f, 196f), WhistleArmBox);

            var puffs = new RectTransform[3];
            var puffImages = new Image[3];
            for (int i = 0; i < puffs.Length; i++)
            {
                RectTransform puff = RectTransform.CreateAnchored("Puff", figure, new Vector2(0.5f, 0.5f), RefereeFigure.PuffStart, new Vector2(60f, 60f));
                var img = puff.GameObject.AddComponent<Image>();
                img.SpriteId = "fx/circle";
                img.RaycastTarget = false;
                puff.GameObject.SetActive(false);
                puffs[i] = puff;
                puffImages[i] = img;
            }

            RefereeFigure referee = holder.GameObject.AddComponent<RefereeFigure>();
            referee._figure = figure;
            referee._head = head;
            referee._headImage = head.GameObject.GetComponent<Image>();
            referee._restingHead = HeadSprite;
            referee._blowingHead = BlowingHeadSprite;
            referee._whistleArm = whistleArm;
            referee._pointingArm = pointing;
            referee._puffs = puffs;
            referee._puffImages = puffImages;
            referee._restY = FeetY;
            referee.Enabled = false;
            figure.GameObject.SetActive(false);
            return referee;
        }

        private static RectTransform Part(RectTransform figure, string name, string spriteId, Vector2 joint, Vector4 box)
        {
            var size = new Vector2(box.Z - box.X, box.W - box.Y);
            RectTransform rect = RectTransform.CreateAnchored(name, figure, new Vector2(0.5f, 0.5f), joint, size);
            rect.Pivot = new Vector2(-box.X / size.X, -box.Y / size.Y);
            var image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = spriteId;
            image.RaycastTarget = false;
            return rect;
        }
    }
}
