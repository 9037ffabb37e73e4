namespace Parvane.Avatars.Tests;

/// <summary>Short ways of asking a loaded character.</summary>
internal static class CharacterProbes
{
    /// <summary>What an operation reported, which it must have done exactly once by the time it returned.</summary>
    public static bool Result(Action<Action<bool>> operation)
    {
        List<bool> results = [];
        operation(results.Add);
        return Assert.Single(results);
    }

    extension(QuorvanCharacter character)
    {
        public AvatarDataPart Parts => character.AvatarGo!.Require<AvatarDataPart>();

        public SkinnedMeshRenderer HeadRenderer => character.Body!.Find("Head")!.Require<SkinnedMeshRenderer>();

        public Transform Bone(string name) => character.Body!.FindDescendant(name)!.Transform;

        public Guid? Worn(AvatarPartType slot) => character.Parts.GetAvatarAllResDesc().GetValueOrDefault(slot)?.ID;

        public bool Wear(AvatarPartType slot, Guid item) => Result(done => character.ChangePartType($"{item}", $"{slot}", done));

        public bool TakeOff(AvatarPartType slot) => Result(done => character.CleanPartType(slot, done));

        public bool Morph(Guid morph) => Result(done => character.ChangeHeadComRes($"{morph}", done));

        public bool MakeUp(AvatarPartType slot, Guid? item) => Result(done => character.ChangeMakeUp($"{item}", $"{slot}", done));

        /// <summary>The names of the body's inactive children.</summary>
        public string Hidden =>
            string.Join(' ', character.Body!.Children.ToArray().Where(child => !child.Active).Select(child => child.Name));

        /// <summary>A saved avatar with the live parts' records.</summary>
        public ServerAvatarData Saved()
        {
            ServerAvatarData saved = Wardrobe.Record();
            saved.SelectRecord()!.AllPartData = character.Parts.AllPart.ToDictionary(entry => entry.Key, entry => entry.Value.PartData);
            return saved;
        }
    }
}
