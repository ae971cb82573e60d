/*
 * Draws a ring that stays transparent until its own character reports an arc colour. Start
 * subscribes and then switches the object off; a training GAME_START switches it on again, and
 * OnEnable draws a new transparent ring. Creation events choose the owner by distance, so colour
 * events have no effect until one has arrived.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;

namespace match.arc
{
    /// <summary>
    /// A ring beside one side of the pitch that, in training matches, takes the colour of the arc its character
    /// last kicked with. It belongs to whichever created character stands nearest to it.
    /// </summary>
    public sealed class ShowArcColor : Behaviour
    {
        public const float RingRadius = 0.5f;

        public BasicCharacter _character;

        private LineRenderer _circle;
        private readonly Subscriptions subs = new();

        public BasicCharacter Character => _character;
        public bool IsShown => _circle != null && GameObject.ActiveInHierarchy;
        public Color Color => _circle != null ? _circle.StartColor : Color.Clear;

        protected internal override void Start()
        {
            subs.On<bool>(GameEvents.GAME_START, OnGameStart)
                .On<BasicCharacter>(CreationEvents.PLAYER_CREATION, OnCharacterCreated)
                .On<BasicCharacter>(CreationEvents.AI_CREATION, OnCharacterCreated)
                .On<List<object>>(CollisionsEvents.SHOW_ARC_COLOR, OnArcColor)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, OnBack);
            // The subscriptions end in OnDestroy, not in OnDisable, so the switched-off ring still
            // hears GAME_START and the creation events.
            GameObject.SetActive(false);
        }

        protected internal override void OnEnable()
        {
            ArcLines.Destroy(ref _circle);
            _circle = ArcLines.Arc(Transform, RingRadius, 0f, 360f, Color.Clear);
        }

        protected internal override void OnDisable() => ArcLines.Destroy(ref _circle);

        protected internal override void OnDestroy() => subs.Clear();

        private void OnGameStart(bool isTraining)
        {
            if (isTraining) GameObject.SetActive(true);
        }

        private void OnCharacterCreated(BasicCharacter character)
        {
            if (character == null) return;
            // A missing or dead owner gives way to any newcomer, a living one only to a strictly
            // nearer character. With the owner 3 units away, a newcomer at 2 takes the ring and
            // one at 3 does not.
            if (_character == null || !_character.IsAlive() || Distance(character) < Distance(_character)) _character = character;
        }

        private float Distance(BasicCharacter character)
        {
            System.Numerics.Vector3 a = Transform.Position, b = character.Transform.Position;
            return System.Numerics.Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));
        }

        private void OnArcColor(List<object> payload)
        {
            // The payload is the kicking character, then its colour. Both rings hear the event, so
            // the reference check keeps the other character's colour out.
            if (payload == null || payload.Count < 2 || _character == null || !ReferenceEquals(payload[0], _character)) return;
            if (payload[1] is Color color) ArcLines.SetColor(_circle, color);
        }

        private void OnBack() => ArcLines.SetColor(_circle, Color.Clear);
    }
}
