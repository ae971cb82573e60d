/*
 * Tracks the balls near one body part and turns a pending kick request, or a contact in the air,
 * into a shot. Physics callbacks put balls into a waiting list; on each update Evaluate moves them
 * between that list and the in-arc list by angle, then acts on the second one. Radius and angles
 * come from MatchConfig.ArcShotStats and follow parameter and boost events while the component is
 * enabled. The request lives on the character as IsShot and IsLowShot, so the arc that uses it up
 * clears it for the character's other arcs too. A shot or head touch empties both lists, and a
 * ball must enter the trigger again before this arc can act on it.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.logging;
using data.configs;
using match.arc;
using platform.engine;
using platform.physics;
using platform.render;

namespace match
{
    /// <summary>
    /// A kick or header arc: a circular trigger on one body part with an angular sector of it. A ball is in the
    /// arc while it is inside the circle and its direction from the centre lies in the sector (180 straight ahead,
    /// 90 straight up, for either side). Foot arcs kick the balls in them while a kick is requested; head arcs
    /// head them while the character is in the air. In training matches an arc can draw itself.
    /// </summary>
    public class ArcShot : Behaviour
    {
        public enum BodyPartArc
        {
            Head = 0,
            UpperFoot = 1,
            LowerFoot = 2,
        }

        /// <summary>
        /// Balls inside the circle that were not in the sector when last measured. A ball is in
        /// this list or in _ballInArcList, not in both: Evaluate removes it from one before adding
        /// it to the other.
        /// </summary>
        private readonly List<Ball> _ballInTriggerList = new(4);
        private readonly List<Ball> _ballInArcList = new(4);

        public BasicCharacter _basicCharacter;
        public bool _alwaysShowArc;
        public BodyPartArc _bodyPartArc;
        public Color _arcColor = Color.White;

        private CircleCollider2D _collider;
        private float _topAngle;
        private float _bottomAngle;
        /// <summary>
        /// Set at the end of Evaluate and read at the start of the next one. When nothing else was
        /// tracked, a ball that enters only raises this flag in the first update and is measured
        /// against the sector in the one after.
        /// </summary>
        private bool _ballInTrigger;
        /// <summary>
        /// Kept from the last DrawArcEvent so that Redraw can repeat it. Until that method is
        /// called with true, a redraw draws nothing.
        /// </summary>
        private bool _isTraining;
        private LineRenderer _arc;
        private LineRenderer _startLine;
        private LineRenderer _endLine;
        /// <summary>
        /// One list reused for each SHOW_ARC_COLOR event, with the character in slot 0 and the
        /// colour in slot 1. A listener that keeps the list will see its contents replaced by the
        /// next kick.
        /// </summary>
        private List<object> _colorPayload;
        private readonly Subscriptions subs = new();

        /// <summary>
        /// Refreshed only by Evaluate, so it stays true after ClearLists until the next update.
        /// </summary>
        public bool BallInArc { get; private set; }
        public BodyPartArc Part => _bodyPartArc;
        public float TopAngle => _topAngle;
        public float BottomAngle => _bottomAngle;
        public float Radius => _collider != null ? _collider.Radius : 0f;
        public bool IsDrawn => _arc != null;

        protected internal override void OnEnable()
        {
            _collider = GetComponent<CircleCollider2D>();
            _ballInTriggerList.Clear();
            _ballInArcList.Clear();
            // Starts from the configured radius again, which drops any growth that Grow left on
            // the collider.
            if (_collider != null) _collider.Radius = RadiusOf(MatchConfig.ArcShotStats);
            if (!subs.IsListening)
            {
                (string radius, string top, string bottom) = ParameterEvents(_bodyPartArc);
                // The parameter events depend on the body part and are picked when subscribing, so
                // a change of _bodyPartArc reaches them only after the component is disabled and
                // enabled again.
                subs.On(GameEvents.RESUME_AFTER_GOAL, ClearLists)
                    .On(UpdateHubEvents.UPDATE, Evaluate)
                    .On<bool>(GameEvents.GAME_START, DrawArcEvent)
                    .On(CreationEvents.BALL_DESTROY, DropDestroyed)
                    .On<List<object>>(MagicSpellEvents.REDRAW_ARC_BIG_PLAYER_BOOST, OnBigPlayer)
                    .On<float>(MagicSpellEvents.REDRAW_ARC_BIG_BALL_BOOST, OnBigBall)
                    .On<ArcShotStats>(radius, OnRadiusChange)
                    .On(top, Redraw)
                    .On(bottom, Redraw);
            }
            SetAngles();
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            DestroyLines();
        }

        /// <summary>
        /// A value other than Head or UpperFoot counts as the lower foot, as in RadiusOf and
        /// SetAngles. A new body part needs its own case in all three.
        /// </summary>
        private static (string radius, string top, string bottom) ParameterEvents(BodyPartArc part) => part switch
        {
            BodyPartArc.Head => (ParameterChangeEvents.CHANGE_HEAD_RADIUS, ParameterChangeEvents.CHANGE_HEAD_TOP_ANGLE, ParameterChangeEvents.CHANGE_HEAD_BOTTOM_ANGLE),
            BodyPartArc.UpperFoot => (ParameterChangeEvents.CHANGE_UPPER_FOOT_RADIUS, ParameterChangeEvents.CHANGE_UPPER_FOOT_TOP_ANGLE, ParameterChangeEvents.CHANGE_UPPER_FOOT_BOTTOM_ANGLE),
            _ => (ParameterChangeEvents.CHANGE_LOWER_FOOT_RADIUS, ParameterChangeEvents.CHANGE_LOWER_FOOT_TOP_ANGLE, ParameterChangeEvents.CHANGE_LOWER_FOOT_BOTTOM_ANGLE),
        };

        private void OnBigPlayer(List<object> payload)
        {
            // Slot 0 is the boosted character and slot 1 the radius factor. The reference check
            // leaves other characters' arcs alone. The factor must be a boxed float: an int 2 or a
            // double 1.5 ends in the warning and the radius stays.
            if (payload == null || payload.Count < 2 || !ReferenceEquals(payload[0], _basicCharacter)) return;
            if (payload[1] is float factor) Grow(factor);
            else CustomLog.SendWarning($"ArcShot: the big-player redraw carries no radius factor ({payload[1]?.GetType().Name ?? "null"}).");
        }

        /// <summary>
        /// This event names no character, so each listening arc grows, whichever character it
        /// belongs to.
        /// </summary>
        private void OnBigBall(float factor) => Grow(factor);

        /// <summary>
        /// Scales the current radius, not the configured one, so factors multiply: a radius of 2
        /// becomes 3 with a factor of 1.5, and a later factor of 0.5 makes it 1.5.
        /// </summary>
        private void Grow(float factor)
        {
            if (_collider != null) _collider.Radius *= factor;
            Redraw();
        }

        private void OnRadiusChange(ArcShotStats stats)
        {
            if (stats == null) return;
            if (_collider != null) _collider.Radius = RadiusOf(stats);
            Redraw();
        }

        private void Redraw() => DrawArcEvent(_isTraining);

        /// <summary>Sets the sector again and, in a training match, draws the arc and its two radius lines.</summary>
        public void DrawArcEvent(bool isTraining)
        {
            SetAngles();
            // Stored before the early return because Kick also reads it for the colour event, even
            // on an arc that does not draw itself.
            _isTraining = isTraining;
            // The old lines go first in every case, so a redraw does not stack a second set and a
            // non-training match keeps none.
            DestroyLines();
            if (!_isTraining || !_alwaysShowArc) return;
            float r = Radius;
            _arc = ArcLines.Arc(Transform, r, _topAngle, _bottomAngle, _arcColor);
            _startLine = ArcLines.Radius(Transform, r, _topAngle, _arcColor);
            _endLine = ArcLines.Radius(Transform, r, _bottomAngle, _arcColor);
        }

        private void DestroyLines()
        {
            ArcLines.Destroy(ref _arc);
            ArcLines.Destroy(ref _startLine);
            ArcLines.Destroy(ref _endLine);
        }

        private float RadiusOf(ArcShotStats s) => _bodyPartArc switch
        {
            BodyPartArc.Head => s.HeadRadius,
            BodyPartArc.UpperFoot => s.UpperFootRadius,
            _ => s.LowerFootRadius,
        };

        private void SetAngles()
        {
            ArcShotStats s = MatchConfig.ArcShotStats;
            (float top, float bottom) = _bodyPartArc switch
            {
                BodyPartArc.Head => (s.HeadTopAngle, s.HeadBottomAngle),
                BodyPartArc.UpperFoot => (s.UpperFootTopAngle, s.UpperFootBottomAngle),
                _ => (s.LowerFootTopAngle, s.LowerFootBottomAngle),
            };
            // The config measures up from straight ahead, whereas AngleOf has 180 ahead and 90 up,
            // so both ends are converted. A configured top of 70 and bottom of -10 give 110 and
            // 190. The configured top must not be smaller than the bottom, or no angle fits the
            // sector.
            _topAngle = 180f - top;
            _bottomAngle = 180f - bottom;
        }

        private void ClearLists()
        {
            _ballInTriggerList.Clear();
            _ballInArcList.Clear();
        }

        private void DropDestroyed()
        {
            DropFirstDestroyed(_ballInTriggerList);
            DropFirstDestroyed(_ballInArcList);
        }

        private static void DropFirstDestroyed(List<Ball> list)
        {
            // Takes out at most one ball per call, the first that is dead or inactive. Returning
            // right after RemoveAt also means the shifted indexes are not used.
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].IsAlive() && list[i].GameObject.ActiveInHierarchy) continue;
                list.RemoveAt(i);
                return;
            }
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            Ball ball = BallOf(other);
            // Checking both lists keeps a ball from being tracked twice if more than one of its
            // colliders enters.
            if (ball != null && !_ballInTriggerList.Contains(ball) && !_ballInArcList.Contains(ball)) _ballInTriggerList.Add(ball);
        }

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            Ball ball = BallOf(other);
            if (ball == null) return;
            // The arc list is tried only when the ball was not waiting. A ball that ClearLists
            // already dropped is in neither, and nothing happens.
            if (!_ballInTriggerList.Remove(ball)) _ballInArcList.Remove(ball);
        }

        private static Ball BallOf(Collider2D other)
        {
            // A collider may sit on a child object, so the tag and the Ball are looked up on the
            // rigidbody's object when there is one.
            GameObject owner = other.AttachedRigidbody != null ? other.AttachedRigidbody.GameObject : other.GameObject;
            string tag = owner.Tag;
            if (tag != TagConstants.BallTags.BALL_TAG && tag != TagConstants.BallTags.FAKE_BALL_TAG && tag != TagConstants.BallTags.GRENADE) return null;
            // The ball's own last-toucher trigger is not the ball.
            if (other.IsTrigger) return null;
            return owner.GetComponent<Ball>();
        }

        /// <summary>The sector angle of a ball, measured from the character's facing, or -1 when it is outside the circle.</summary>
        public float AngleOf(Vector2 ballPosition)
        {
            Vector3 centre = Transform.Position;
            Vector2 d = ballPosition - new Vector2(centre.X, centre.Y);
            float r = _collider != null ? _collider.Radius : 0f;
            // The centre may lie up to 0.1 beyond the radius: with a radius of 1.5, a ball 1.58
            // away still gets an angle and one 1.65 away gets -1.
            if (d.Length() - 0.1f > r) return -1f;
            float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // Atan2 gives -180 to 180 with 0 towards positive X, and both branches bring the
            // facing direction to 180. For a turned character a ball at (1, -1) is -45 and becomes
            // 225; for one not turned, the mirrored ball at (-1, -1) is -135 and also becomes 225.
            if (_basicCharacter.IsTurned) a = 180f - a;
            else if (a <= 0f) a += 360f;
            return a;
        }

        public bool IsInArc(Ball ball)
        {
            Vector3 p = ball.Transform.Position;
            float a = AngleOf(new Vector2(p.X, p.Y));
            return a >= 0f && _topAngle <= a && a <= _bottomAngle;
        }

        private void Evaluate()
        {
            if (_basicCharacter == null) return;
            if (_ballInTrigger)
            {
                // The index moves on only when the ball stays, because RemoveAt shifts the next
                // ball into its place.
                for (int i = 0; i < _ballInArcList.Count;)
                {
                    Ball ball = _ballInArcList[i];
                    if (!ball.IsAlive()) { _ballInArcList.RemoveAt(i); continue; }
                    if (!IsInArc(ball)) { _ballInArcList.RemoveAt(i); _ballInTriggerList.Add(ball); continue; }
                    i++;
                }
                for (int i = 0; i < _ballInTriggerList.Count;)
                {
                    Ball ball = _ballInTriggerList[i];
                    if (!ball.IsAlive()) { _ballInTriggerList.RemoveAt(i); continue; }
                    if (IsInArc(ball)) { _ballInTriggerList.RemoveAt(i); _ballInArcList.Add(ball); continue; }
                    i++;
                }
            }

            if (_ballInArcList.Count > 0)
            {
                BallInArc = true;
                _ballInTrigger = true;
            }
            else
            {
                BallInArc = false;
                _ballInTrigger = _ballInTriggerList.Count > 0;
            }

            if (!BallInArc || !_ballInTrigger) return;

            if (_bodyPartArc == BodyPartArc.Head)
            {
                // A grounded character does not head the ball, yet the touch event is still raised
                // and the lists are still emptied.
                for (int i = 0; i < _ballInArcList.Count; i++)
                    if (!_basicCharacter.Grounded) BallShotsHandler.DomeShotBall(_ballInArcList[i], _basicCharacter);
                EventManager<BasicCharacter>.Invoke(PlayerControlEvents.HEAD_TOUCH, _basicCharacter);
                ClearLists();
            }

            // A head arc gets here with its lists already empty. On the ground Kick returns at
            // once and the request stays for the foot arcs; in the air the else branch below drops
            // it.
            if (!CanCharacterShot()) return;
            if (_basicCharacter.Grounded || _bodyPartArc != BodyPartArc.Head)
            {
                if (_basicCharacter.IsLowShot) LowShot();
                else Shot();
            }
            else
            {
                _basicCharacter.IsShot = false;
                _basicCharacter.IsLowShot = false;
            }
        }

        public virtual bool CanCharacterShot() => _basicCharacter.IsShot;

        public virtual void Shot() => Kick(false);

        public virtual void LowShot() => Kick(true);

        private void Kick(bool low)
        {
            if (_bodyPartArc == BodyPartArc.Head) return;
            int passed = 0;
            for (int i = 0; i < _ballInArcList.Count; i++)
            {
                if (low) BallShotsHandler.LowShotBall(_ballInArcList[i], _basicCharacter);
                else BallShotsHandler.ShotBall(_ballInArcList[i], _basicCharacter);
                passed++;
            }
            // Without a ball in the arc the request is left standing, so it can still be used when
            // one arrives.
            if (passed == 0) return;
            _basicCharacter.IsShot = false;
            _basicCharacter.IsLowShot = false;
            if (!low && _isTraining) ShowColor();
            EventManager<BasicCharacter>.Invoke(low ? PlayerControlEvents.LOW_SHOT : PlayerControlEvents.HIGH_SHOT, _basicCharacter);
            ClearLists();
        }

        private void ShowColor()
        {
            _colorPayload ??= new List<object>(2) { null, null };
            _colorPayload[0] = _basicCharacter;
            _colorPayload[1] = _arcColor;
            EventManager<List<object>>.Invoke(CollisionsEvents.SHOW_ARC_COLOR, _colorPayload);
        }
    }
}
