using platform.engine;

namespace platform.render.animation
{
    public enum AnimatorParameterType
    {
        Float,
        Int,
        Bool,

        /// <summary>A bool that a transition clears when it fires on it.</summary>
        Trigger,
    }

    public enum AnimatorConditionMode
    {
        If,
        IfNot,
        Greater,
        Less,
        Equals,
        NotEqual,
    }

    public sealed class AnimatorParameter
    {
        public string Name;
        public AnimatorParameterType Type;
        public float DefaultFloat;
        public int DefaultInt;
        public bool DefaultBool;

        public int NameHash => Animator.StringToHash(Name);
    }

    /// <summary>A callback at a normalized time (0..1) of a clip, with optional payloads.</summary>
    public sealed class AnimationEvent
    {
        public float NormalizedTime;
        public string FunctionName;
        public string StringParameter;
        public float FloatParameter;
        public int IntParameter;
    }

    /// <summary>What a state plays: a named clip of a length in seconds, looping or not, with its events.</summary>
    public sealed class AnimationClip
    {
        private readonly List<AnimationEvent> events = new();

        public AnimationClip(string name, float length, bool loop)
        {
            Name = name;
            Length = length;
            IsLooping = loop;
        }

        public string Name { get; }
        public float Length { get; set; }
        public bool IsLooping { get; set; }
        public IReadOnlyList<AnimationEvent> Events => events;

        /// <summary>Adds an event; events are kept in time order.</summary>
        public AnimationClip AddEvent(float normalizedTime, string functionName, string text = null, float number = 0f, int integer = 0)
        {
            var e = new AnimationEvent
            {
                NormalizedTime = Mathf.Clamp01(normalizedTime), FunctionName = functionName, StringParameter = text,
                FloatParameter = number, IntParameter = integer,
            };
            int at = events.Count;
            while (at > 0 && events[at - 1].NormalizedTime > e.NormalizedTime) at--;
            events.Insert(at, e);
            return this;
        }
    }

    public struct AnimatorCondition
    {
        public AnimatorConditionMode Mode;
        public string Parameter;
        public float Threshold;
    }

    /// <summary>
    /// A move to another state when every condition holds and, with an exit time, once the source has
    /// played that far (normalized; below 1 on a looping state it comes round every loop). A duration above
    /// zero crossfades (seconds, or a fraction of the source's length without a fixed duration).
    /// </summary>
    public sealed class AnimatorTransition
    {
        public readonly List<AnimatorCondition> Conditions = new();
        public AnimatorState Destination;
        public bool HasExitTime;
        public float ExitTime = 1f;
        public float Duration;
        public bool HasFixedDuration = true;

        /// <summary>Normalized time the destination starts at.</summary>
        public float Offset;

        /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
        public bool CanTransitionToSelf;

        public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
        {
            Conditions.Add(new AnimatorCondition { Mode = mode, Parameter = parameter, Threshold = threshold });
            return this;
        }

        public AnimatorTransition WithExitTime(float exitTime)
        {
            HasExitTime = true;
            ExitTime = exitTime;
            return this;
        }

        public AnimatorTransition WithDuration(float duration, bool fixedDuration = true)
        {
            Duration = duration;
            HasFixedDuration = fixedDuration;
            return this;
        }
    }

    /// <summary>Code run when a state is entered, updated and left (for example, picking an idle variant).</summary>
    public abstract class AnimatorStateBehaviour
    {
        public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) { }
        public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layerIndex) { }
        public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) { }
    }

    public sealed class AnimatorState
    {
        public readonly List<AnimatorTransition> Transitions = new();
        public readonly List<AnimatorStateBehaviour> Behaviours = new();

        internal AnimatorState(AnimatorLayer layer, string name, AnimationClip clip)
        {
            Layer = layer;
            Name = name;
            Clip = clip;
            int dot = name.LastIndexOf('.');
            ShortNameHash = Animator.StringToHash(dot >= 0 ? name[(dot + 1)..] : name);
            NameHash = Animator.StringToHash(name);
            FullPathHash = Animator.StringToHash(layer.Name + "." + name);
        }

        public AnimatorLayer Layer { get; }

        /// <summary>The state's name; a sub-machine path such as "Kick.High" is allowed.</summary>
        public string Name { get; }

        public AnimationClip Clip { get; set; }
        public float Speed = 1f;

        /// <summary>A float parameter multiplying the speed, or null.</summary>
        public string SpeedParameter;

        public string Tag;

        public int ShortNameHash { get; }
        public int NameHash { get; }
        public int FullPathHash { get; }

        public float Length => Clip != null && Clip.Length > 0f ? Clip.Length : 1f;
        public bool Loop => Clip != null && Clip.IsLooping;

        public AnimatorTransition AddTransition(AnimatorState destination)
        {
            var t = new AnimatorTransition { Destination = destination };
            Transitions.Add(t);
            return t;
        }

        public AnimatorState AddBehaviour(AnimatorStateBehaviour behaviour)
        {
            Behaviours.Add(behaviour);
            return this;
        }

        public bool Matches(int hash) => hash == FullPathHash || hash == NameHash || hash == ShortNameHash;
    }

    public sealed class AnimatorLayer
    {
        public readonly List<AnimatorState> States = new();
        public readonly List<AnimatorTransition> AnyStateTransitions = new();

        internal AnimatorLayer(AnimatorController controller, string name)
        {
            Controller = controller;
            Name = name;
        }

        public AnimatorController Controller { get; }
        public string Name { get; }

        /// <summary>The state the layer starts in and returns to on a rebind; the first state added unless set.</summary>
        public AnimatorState DefaultState { get; set; }

        public AnimatorState AddState(string name, AnimationClip clip)
        {
            var s = new AnimatorState(this, name, clip);
            States.Add(s);
            DefaultState ??= s;
            Controller.Touch();
            return s;
        }

        /// <summary>Adds a state with its own clip (or the controller's clip of that name, if already made).</summary>
        public AnimatorState AddState(string name, string clipName, float length, bool loop) =>
            AddState(name, Controller.GetOrAddClip(clipName, length, loop));

        public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
        {
            var t = new AnimatorTransition { Destination = destination };
            AnyStateTransitions.Add(t);
            return t;
        }

        public AnimatorState FindState(int hash)
        {
            for (int i = 0; i < States.Count; i++)
                if (States[i].Matches(hash)) return States[i];
            return null;
        }

        public AnimatorState FindState(string name) => FindState(Animator.StringToHash(name));
    }

    /// <summary>
    /// A state machine built in code: parameters, layers of states with clips, and transitions. One
    /// controller can be shared by many animators; each animator keeps its own parameters and times.
    /// </summary>
    public sealed class AnimatorController
    {
        private readonly Dictionary<string, AnimationClip> clips = new();
        private readonly List<AnimationClip> clipList = new();
        private readonly Dictionary<int, int> parameterIndex = new();

        public AnimatorController(string name = "Controller")
        {
            Name = name;
        }

        public string Name { get; }
        public readonly List<AnimatorLayer> Layers = new();
        public readonly List<AnimatorParameter> Parameters = new();

        /// <summary>Changes with every edit, so animators rebuild what they keep.</summary>
        internal int Version { get; private set; }

        /// <summary>Every clip used by the controller's states, each once.</summary>
        public IReadOnlyList<AnimationClip> AnimationClips => clipList;

        public AnimatorLayer AddLayer(string name)
        {
            var layer = new AnimatorLayer(this, name);
            Layers.Add(layer);
            Touch();
            return layer;
        }

        public AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
        {
            var p = new AnimatorParameter
            {
                Name = name, Type = type, DefaultFloat = defaultValue, DefaultInt = (int)defaultValue, DefaultBool = defaultValue != 0f,
            };
            parameterIndex[p.NameHash] = Parameters.Count;
            Parameters.Add(p);
            Touch();
            return p;
        }

        public AnimationClip GetOrAddClip(string name, float length, bool loop)
        {
            if (clips.TryGetValue(name, out AnimationClip c)) return c;
            c = new AnimationClip(name, length, loop);
            clips[name] = c;
            clipList.Add(c);
            return c;
        }

        public AnimationClip FindClip(string name) => clips.TryGetValue(name, out AnimationClip c) ? c : null;

        /// <summary>Index of a parameter by the hash of its name; -1 when there is none.</summary>
        public int ParameterIndex(int nameHash) => parameterIndex.TryGetValue(nameHash, out int i) ? i : -1;

        public int LayerIndex(string name)
        {
            for (int i = 0; i < Layers.Count; i++)
                if (Layers[i].Name == name) return i;
            return -1;
        }

        internal void Touch()
        {
            Version++;
            foreach (AnimatorLayer layer in Layers)
                foreach (AnimatorState s in layer.States)
                    if (s.Clip != null && clips.TryAdd(s.Clip.Name, s.Clip)) clipList.Add(s.Clip);
        }
    }
}
