#if !RELEASE_BUILD
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using debug.drawing;
using DomeShot.Tests.Match;
using DomeShot.Tests.Tutorial.Training;
using match;
using platform.engine;
using platform.physics;
using platform.render;

namespace DomeShot.Tests.Debug
{
    public class DebugDrawingTests
    {
        private static GameObject HitDots => GameObject.FindObjectOfType<DrawHitDot>(true)?.GameObject;

        private static int DotCount()
        {
            GameObject holder = HitDots;
            if (holder == null) return 0;
            return Dots(holder).Count();
        }

        private static IEnumerable<Transform> Dots(GameObject holder) =>
            Enumerable.Range(0, holder.Transform.ChildCount).Select(holder.Transform.GetChild)
                .Where(c => !c.GameObject.IsDestroyed && c.GameObject.Name == DrawHitDot.DOT_NAME);

        private static void Drop(BaseGameManager manager, Vector2 at)
        {
            Ball ball = manager.Ball;
            manager.SetBallPosition(ball.GameObject, new Vector3(at, 0f));
            ball.Rigidbody.Velocity = new Vector2(0f, -6f);
        }

        private static void AssertFollows(LineRenderer line, Vector2 firstLocal, Transform owner)
        {
            Vector2 expected = Vector2.Transform(firstLocal, owner.WorldMatrix);
            Assert.True(Vector2.Distance(expected, line.GetPosition(0).XY()) < 1e-3f, $"{line.GetPosition(0)} is not at {expected}");
            Assert.Equal(line.GetPosition(0), line.GetPosition(line.PositionCount - 1));
        }

        [Fact]
        public void A_normal_match_draws_no_outline_and_no_contact_dot()
        {
            using var f = new MatchFixture();
            f.SkipFinishingMoves();
            f.StartAndKickOff();

            Assert.NotEmpty(f.Player.GetComponentsInChildren<DrawCollider>());
            Assert.All(f.Player.GetComponentsInChildren<DrawCollider>(), d => Assert.Null(d.Line));
            Assert.All(f.Player.GetComponentsInChildren<DrawCircleCollider>(), d => Assert.Null(d.Line));
            Assert.Null(f.Ball.GetComponent<DrawCircleCollider>().Line);
            Assert.DoesNotContain(GameObject.FindObjectsOfType<LineRenderer>(), l => l.Name is DrawCollider.LINE_NAME or DrawCircleCollider.LINE_NAME);

            Drop(f.Manager, new Vector2(-2f, 2f));
            f.Host.Advance(0.8f);
            Assert.Equal(0, DotCount());
        }

        [Fact]
        public void The_training_match_outlines_bodies_and_ball_and_leaves_a_dot_for_two_seconds_where_the_ball_lands()
        {
            using var f = new TrainingFixture();
            f.StartTraining();
            // Where the last drill ends: the training match follows.
            EventManager.Invoke(TutorialEvents.FINISH_TUTORIAL);
            f.Host.Advance(GameManager.COUNTDOWN + 0.2f);
            BaseGameManager manager = BaseGameManager.Instance;
            Assert.True(f.Manager.InTrainingMatch);
            BasicCharacter player = manager.Player;

            DrawCollider chest = player.GetComponentsInChildren<DrawCollider>().First(d => d.Name == TagConstants.BodyPartTags.CHEST);
            Assert.NotNull(chest.Line);
            Assert.Equal(5, chest.Line.PositionCount);
            Assert.Equal(DebugDrawingConfig.Current.Outline, chest.Line.StartColor);
            BoxCollider2D box = chest.GetComponent<BoxCollider2D>();
            AssertFollows(chest.Line, box.Offset - box.Size / 2f, chest.Transform);

            DrawCircleCollider ballOutline = manager.Ball.GetComponent<DrawCircleCollider>();
            Assert.NotNull(ballOutline.Line);
            Assert.Equal(DebugDrawingConfig.Current.CircleSegments + 1, ballOutline.Line.PositionCount);

            // The outline goes with the ball.
            Drop(manager, new Vector2(-2f, 2.5f));
            f.Host.Step(2);
            float radius = manager.Ball.GetComponent<CircleCollider2D>().Radius * manager.Ball.Transform.LossyScale.X;
            AssertFollows(ballOutline.Line, new Vector2(manager.Ball.GetComponent<CircleCollider2D>().Radius, 0f), manager.Ball.Transform);
            Assert.InRange(Vector2.Distance(ballOutline.Line.GetPosition(0).XY(), manager.Ball.Transform.Position.XY()), radius * 0.99f, radius * 1.01f);

            f.Host.StepUntil(() => DotCount() > 0, 120);
            Transform dot = Dots(HitDots).First();
            Assert.InRange(dot.Position.Y, -0.05f, 0.05f);
            Assert.InRange(dot.Position.X, -2.5f, -1.5f);
            Assert.Equal(new Vector3(DebugDrawingConfig.Current.DotScale), dot.LocalScale);
            GameObject first = dot.GameObject;

            f.Host.Advance(1.8f);
            Assert.False(first.IsDestroyed);
            f.Host.Advance(0.3f);
            Assert.True(first.IsDestroyed);
        }

        [Fact]
        public void A_polygon_outline_is_closed_in_the_collider_s_order_and_the_back_button_takes_it_away()
        {
            using var host = new TestHost();
            var go = new GameObject("Body");
            go.Transform.Position = new Vector3(3f, 1f, 0f);
            var polygon = go.AddComponent<PolygonCollider2D>();
            polygon.Points = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 2f) };
            DrawCollider outline = go.AddComponent<DrawCollider>();
            host.Step();

            EventManager<bool>.Invoke(GameEvents.GAME_START, false);
            Assert.Null(outline.Line);

            EventManager<bool>.Invoke(GameEvents.GAME_START, true);
            host.Step();
            Assert.Equal(new[] { new Vector3(3, 1, 0), new Vector3(4, 1, 0), new Vector3(3, 3, 0), new Vector3(3, 1, 0) },
                Enumerable.Range(0, outline.Line.PositionCount).Select(outline.Line.GetPosition));
            GameObject line = outline.Line.GameObject;
            Assert.Equal(DrawCollider.LINE_NAME, line.Name);

            EventManager.Invoke(BackButtonEvents.BACK_BUTTON_CLICK);
            host.Step();
            Assert.Null(outline.Line);
            Assert.True(line.IsDestroyed);
        }
    }
}
#endif
