/*
 * Positions a body's head collider from a table of per-character offsets, with a default for
 * characters the table does not list. CharacterHeadColliders loads such a table from configuration
 * and keeps it for the running engine. CharacterColliderController searches its own list, not that
 * shared one, so the list has to be filled before SetupColliderPosition is called.
 */
using System.Numerics;
using data.catalogue;
using data.configs;
using platform.engine;

namespace match
{
    public sealed class ColliderPositionInfo
    {
        public CharacterNames Name;
        public Vector3 Position;
    }

    /// <summary>Where each character's head collider sits on the body, so a header meets the head as it is drawn.</summary>
    public sealed class CharacterHeadColliders
    {
        public const string PATH = "dataFiles/characterHeadColliders";

        public List<ColliderPositionInfo> _charactersForChangCollier = new();

        private sealed class Loaded { public CharacterHeadColliders Value; }

        public static CharacterHeadColliders Current
        {
            get
            {
                // The small holder is what the engine runtime stores; the table inside it is
                // loaded on the first read and reused afterwards.
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<CharacterHeadColliders>(PATH);
            }
        }
    }

    /// <summary>Places the head collider object of a body for the character it shows.</summary>
    public sealed class CharacterColliderController : Behaviour
    {
        private readonly Vector3 _defaultPosition = new(-0.37f, 1.52f, 0f);
        private readonly Vector3 _defaultDummyPosition = new(-0.1f, 0.05f, 0f);

        public GameObject _headCollider;
        public List<ColliderPositionInfo> _charactersForChangCollier = new();
        public bool _isDummy;

        public void SetupColliderPosition(CharacterNames character)
        {
            if (_headCollider == null) return;
            _headCollider.Transform.LocalPosition = PositionOf(character);
        }

        /// <summary>
        /// The first entry with a matching name wins and null entries are skipped. An empty list
        /// therefore gives each character the default offset, which differs for a dummy.
        /// </summary>
        private Vector3 PositionOf(CharacterNames character)
        {
            for (int i = 0; i < _charactersForChangCollier.Count; i++)
                if (_charactersForChangCollier[i] != null && _charactersForChangCollier[i].Name == character) return _charactersForChangCollier[i].Position;
            return _isDummy ? _defaultDummyPosition : _defaultPosition;
        }
    }
}
