/*
 * Builds a small playable scene in code. Build defines the sorting layers, then makes the camera,
 * the stadium pictures with their invisible walls, the ball and finally the interface, which needs
 * the ball's body. From then on the scene runs by itself: a click on the button calls BallKicker,
 * which overwrites the ball's velocity and updates the counter text, while physics bounces the
 * ball between the walls. GroundShadow reads the ball's transform late in each frame and places
 * the shadow below it.
 */
using System.Numerics;
using platform.engine;
using platform.localization;
using platform.physics;
using platform.render;
using platform.ui;

namespace core.startup
{
    /// <summary>
    /// The first scene until the real start-up flow exists: the game's name over a stadium, a ball bouncing on
    /// a physics pitch, and a button that kicks it. It shows every layer of the engine working together.
    /// </summary>
    public static class IntroPlaceholderScene
    {
        /// <summary>
        /// The same value as IntroScene.Name, so the name alone does not tell the two scenes apart.
        /// </summary>
        public const string Name = "intro";

        public const string KickTerm = "Intro/Kick";
        /// <summary>
        /// Its translation serves as a format string with the kick count as argument 0, so a stray
        /// brace in it makes ShowCount throw.
        /// </summary>
        public const string KicksTerm = "Intro/Kicks";

        /// <summary>
        /// Listed from the back of the picture to the front. The sprites refer to these layers by
        /// name, so a renamed entry must change there too.
        /// </summary>
        private static readonly string[] Layers = { "Sky", "Stadium", "Pitch", "Ball" };

        public static void Build(Scene scene)
        {
            // Comes first because the sprites made below name these layers.
            SortingLayers.Define(Layers);
            BuildCamera();
            BuildStadium();
            Rigidbody2D ball = BuildBall();
            BuildInterface(ball);
        }

        /// <summary>
        /// With the orthographic size as half the view height, the view spans y from -1.5 to 9.3,
        /// and at 16:9 x from -9.6 to 9.6, which is where the side walls have their inner faces.
        /// </summary>
        private static void BuildCamera()
        {
            var go = new GameObject("Main Camera") { Tag = Tags.MainCamera };
            go.Transform.Position = new Vector3(0f, 3.9f, 0f);
            var camera = go.AddComponent<Camera>();
            camera.OrthographicSize = 5.4f;
            camera.BackgroundColor = Color.FromHex("#6EC6F0");
        }

        private static void BuildStadium()
        {
            Sprite("sky", "stadium/metro/sky", new Vector2(0f, -1.5f), "Sky", 0, new Vector2(0.75f));
            Sprite("skyline", "stadium/metro/far", new Vector2(0f, 2.2f), "Stadium", 0, new Vector2(0.8f));
            Sprite("stands", "stadium/metro/stands", new Vector2(0f, 0.6f), "Stadium", 1, new Vector2(0.72f));
            Sprite("boards", "stadium/metro/boards", new Vector2(0f, -0.05f), "Stadium", 2, new Vector2(1.25f, 0.6f));
            Sprite("pitch", "pitch/full", new Vector2(0f, -0.95f), "Pitch", 0, Vector2.One);

            // Centre -1 and height 2 put the top of the ground at y = 0, the level the ball's
            // shadow relies on. The side walls run from y = -2 to 14, overlapping ground and roof
            // so that the corners have no gaps.
            Wall("ground", new Vector2(0f, -1f), new Vector2(40f, 2f));
            Wall("left wall", new Vector2(-10.1f, 6f), new Vector2(1f, 16f));
            Wall("right wall", new Vector2(10.1f, 6f), new Vector2(1f, 16f));
            Wall("roof", new Vector2(0f, 13.5f), new Vector2(40f, 1f));
        }

        private static Rigidbody2D BuildBall()
        {
            var go = new GameObject("Ball") { Tag = "Ball" };
            go.Transform.Position = new Vector3(-4f, 6.5f, 0f);
            var body = go.AddComponent<Rigidbody2D>();
            // Sweeps the ball's path between physics steps, so a fast ball does not pass through a
            // wall.
            body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
            body.Mass = 0.45f;
            body.AngularDrag = 0.4f;
            var collider = go.AddComponent<CircleCollider2D>();
            // Half the sprite's 0.8 size, so the picture meets the ground where the collider does.
            // GroundShadow subtracts the same 0.4.
            collider.Radius = 0.4f;
            collider.SharedMaterial = new PhysicsMaterial2D("intro ball", 0.35f, 0.78f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.SpriteId = "ball/default";
            sprite.Size = new Vector2(0.8f, 0.8f);
            sprite.SortingLayerName = "Ball";
            // Draws the ball over its shadow, which shares the layer and keeps the default order.
            sprite.SortingOrder = 1;
            body.Velocity = new Vector2(3.5f, 0f);

            var shadow = new GameObject("Ball shadow");
            var shadowSprite = shadow.AddComponent<SpriteRenderer>();
            shadowSprite.SpriteId = "shadow/ball";
            shadowSprite.SortingLayerName = "Ball";
            // The renderer is added before this component because Awake looks it up on the same
            // object.
            shadow.AddComponent<GroundShadow>().Target = go.Transform;
            return body;
        }

        private static void BuildInterface(Rigidbody2D ball)
        {
            GameObject canvasObject = RectTransform.CreateObject("Interface");
            canvasObject.AddComponent<Canvas>();
            canvasObject.AddComponent<CanvasScaler>();
            var root = (RectTransform)canvasObject.Transform;

            RectTransform ribbon = Element("Title ribbon", root, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(900f, 190f));
            var ribbonImage = ribbon.GameObject.AddComponent<Image>();
            ribbonImage.SpriteId = "ui/ribbon/gold";
            ribbonImage.Type = ImageType.Sliced;
            Text title = Label("Title", ribbon, "DomeShot", Text.DisplayFont, 104f);
            title.Color = Color.White;

            RectTransform button = Element("Kick button", root, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(420f, 150f));
            var buttonImage = button.GameObject.AddComponent<Image>();
            buttonImage.SpriteId = "ui/button/green";
            buttonImage.Type = ImageType.Sliced;
            var kick = button.GameObject.AddComponent<Button>();
            Label("Label", button, Localization.Translate(KickTerm), Text.DisplayFont, 64f);

            RectTransform counterPanel = Element("Kick counter", root, new Vector2(1f, 1f), new Vector2(-200f, -90f), new Vector2(320f, 110f));
            var counterImage = counterPanel.GameObject.AddComponent<Image>();
            counterImage.SpriteId = "ui/panel/dark";
            counterImage.Type = ImageType.Sliced;
            Text counter = Label("Count", counterPanel, string.Empty, Text.BodyFont, 44f);

            var kicker = button.GameObject.AddComponent<BallKicker>();
            kicker.Ball = ball;
            kicker.Counter = counter;
            // Shows the zero count before the first click; Counter must be set by now.
            kicker.ShowCount();
            kick.OnClick.AddListener(kicker.Kick);
        }

        /// <summary>
        /// Both anchors sit on one point, so size is the element's real size and position is its
        /// offset from that point of the parent.
        /// </summary>
        private static RectTransform Element(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size)
        {
            var rect = (RectTransform)RectTransform.CreateObject(name, parent).Transform;
            rect.AnchorMin = anchor;
            rect.AnchorMax = anchor;
            rect.AnchoredPosition = position;
            rect.SizeDelta = size;
            return rect;
        }

        /// <summary>
        /// The anchors span the parent and the size delta is zero, so the text fills its parent and
        /// is centred in it.
        /// </summary>
        private static Text Label(string name, RectTransform parent, string value, string font, float size)
        {
            var rect = (RectTransform)RectTransform.CreateObject(name, parent).Transform;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            var text = rect.GameObject.AddComponent<Text>();
            text.Value = value;
            text.Font = font;
            text.FontSize = size;
            text.Alignment = TextAnchor.MiddleCenter;
            // Lets a click on the caption reach the button beneath it.
            text.RaycastTarget = false;
            return text;
        }

        private static void Sprite(string name, string spriteId, Vector2 position, string layer, int order, Vector2 scale)
        {
            var go = new GameObject(name);
            go.Transform.Position = position.ToVector3();
            go.Transform.LocalScale = new Vector3(scale, 1f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.SpriteId = spriteId;
            sprite.SortingLayerName = layer;
            sprite.SortingOrder = order;
        }

        private static void Wall(string name, Vector2 centre, Vector2 size)
        {
            var go = new GameObject(name) { Layer = 8 };
            go.Transform.Position = centre.ToVector3();
            go.AddComponent<BoxCollider2D>().Size = size;
        }

        /// <summary>Sends the ball up and across, towards the middle of the pitch.</summary>
        private sealed class BallKicker : Behaviour
        {
            public Rigidbody2D Ball;
            public Text Counter;
            private int kicks;

            public void Kick()
            {
                // At x = 3 this is -1: the ball flies left at 2.5 to 5.5 and spins at +360, as if
                // rolling that way. At exactly 0 it goes right.
                float towardsMiddle = Ball.Position.X > 0f ? -1f : 1f;
                // Replaces the velocity instead of adding to it, so quick repeated clicks do not
                // build up speed.
                Ball.Velocity = new Vector2(towardsMiddle * GameRandom.Range(2.5f, 5.5f), GameRandom.Range(8f, 11f));
                Ball.AngularVelocity = -towardsMiddle * 360f;
                kicks++;
                ShowCount();
            }

            public void ShowCount() => Counter.Value = string.Format(Localization.Translate(KicksTerm), kicks);
        }

        /// <summary>Keeps a soft oval under its target on the ground, smaller and fainter as the target rises.</summary>
        private sealed class GroundShadow : Behaviour
        {
            public Transform Target;
            private SpriteRenderer sprite;

            protected internal override void Awake() => sprite = GetComponent<SpriteRenderer>();

            /// <summary>
            /// Runs after the Update calls of the frame, so the shadow follows the position the
            /// ball ends up with.
            /// </summary>
            protected internal override void LateUpdate()
            {
                // Without a live target the shadow stays as it last was.
                if (!Target.IsAlive()) return;
                Vector3 p = Target.Position;
                // A resting ball has its centre at 0.4, which gives height 0; the lower bound
                // absorbs slight sinking into the ground.
                float height = MathF.Max(0f, p.Y - 0.4f);
                // At height 5 the scale is 1.1 - 0.4 = 0.7 and the alpha below 0.85 - 0.35 = 0.5.
                // The scale stops shrinking at about height 8.1, the alpha at about 8.6.
                float scale = Mathf.Clamp(1.1f - height * 0.08f, 0.45f, 1.1f);
                Transform.Position = new Vector3(p.X, 0.04f, 0f);
                Transform.LocalScale = new Vector3(scale, scale, 1f);
                sprite.Color = new Color(1f, 1f, 1f, Mathf.Clamp(0.85f - height * 0.07f, 0.25f, 0.85f));
            }
        }
    }
}
