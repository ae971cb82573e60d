namespace DomeShot.Art.Characters
{
    /// <summary>A named moment of a clip the game listens for: a contact, a footstep, a blow.</summary>
    public readonly record struct ClipMoment(float Time, string Name, string Bone);

    /// <summary>
    /// Finds the moments of a clip from its motion, so they stay right when the keys are retimed. A contact is the
    /// middle of the clip's biggest swing of the striking bone (keys ease in and out, so the middle is where it moves
    /// fastest); a footstep is where each leg has swung furthest forward and its heel comes down.
    /// </summary>
    public static class ClipMoments
    {
        public const string Kick = "kick";
        public const string Header = "header";
        public const string Step = "step";
        public const string Hit = "hit";

        /// <summary>Which swing makes which contact: +1 when the strike turns the bone counter-clockwise (a limb swinging forward), -1 when it turns it clockwise (the head nodding forward).</summary>
        private static readonly (string Clip, string Moment, string Bone, float Direction)[] Contacts =
        {
            ("kick", Kick, "leg_front", 1f),
            ("super_kick", Kick, "leg_front", 1f),
            ("header", Header, "head", -1f),
            ("finishing_move", Hit, "arm_front", 1f),
        };

        private static readonly string[] StepClips = { "walk", "run" };
        private static readonly string[] Legs = { "leg_front", "leg_back" };

        public static List<ClipMoment> For(RigClip clip)
        {
            var moments = new List<ClipMoment>();
            if (clip?.Tracks == null) return moments;
            foreach (var c in Contacts)
            {
                if (c.Clip != clip.Name || !clip.Tracks.TryGetValue(c.Bone, out var keys)) continue;
                if (TryFastestSwing(keys, c.Direction, out float t)) moments.Add(new ClipMoment(t, c.Moment, c.Bone));
            }

            if (Array.IndexOf(StepClips, clip.Name) >= 0)
            {
                foreach (var leg in Legs)
                    if (clip.Tracks.TryGetValue(leg, out var keys) && TryFurthestForward(keys, clip, out float t))
                        moments.Add(new ClipMoment(t, Step, leg));
            }

            moments.Sort((a, b) => a.Time.CompareTo(b.Time));
            return moments;
        }

        private static bool TryFastestSwing(BoneKey[] keys, float direction, out float time)
        {
            time = 0f;
            float best = 0f;
            for (int i = 0; i + 1 < keys.Length; i++)
            {
                float swing = (keys[i + 1].Rotation - keys[i].Rotation) * direction;
                if (swing <= best) continue;
                best = swing;
                time = (keys[i].Time + keys[i + 1].Time) * 0.5f;
            }

            return best > 0f;
        }

        private static bool TryFurthestForward(BoneKey[] keys, RigClip clip, out float time)
        {
            time = 0f;
            bool found = false;
            float best = float.NegativeInfinity;
            foreach (var k in keys)
            {
                // The last key of a loop is its first again: the same footstep, not a second one.
                if (clip.Loop && clip.Duration > 0f && k.Time >= clip.Duration) continue;
                if (k.Rotation <= best) continue;
                best = k.Rotation;
                time = k.Time;
                found = true;
            }

            return found && keys.Length > 1;
        }
    }
}
