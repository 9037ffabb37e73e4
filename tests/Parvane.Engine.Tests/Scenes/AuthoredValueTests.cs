/*
 * Builds a small template tree, clones it, and checks which values the copy owns and which it
 * shares with the template. The template is either used straight from memory or written as a
 * prefab and loaded back, and it is cloned once or often enough to bring compiled copying into
 * play. The nested types supply the cases: a record held by its base type, a reference to another
 * script, an array of assets, a field that opts out and a property that opts in.
 */
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Scenes;

public sealed class AuthoredValueTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    // A type copied often enough has its plain fields copied by compiled code rather than one by one.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 40)]
    public void A_clone_has_its_own_records_and_references_but_shares_assets(bool throughFile, int clones)
    {
        SceneObject template = SceneObject.Template("root");
        var child = new SceneObject("child", template) { Active = false, Layer = 7, Tag = "tag" };
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        // Disabled while it is being authored, so the clone's counterpart can later be checked for
        // having kept that state.
        Sample inner = child.Add<Sample>(sample => sample.Enabled = false);
        var material = new Material(Shader.Unlit) { Color = Color.Red };
        template.Add<Sample>(sample =>
        {
            (sample.Other, sample.Materials, sample.Scratch, sample.Level) = (inner, [material, material], 5, LogLevel.Error);
            (sample.Title, sample.Speed) = ("title", 2.5f);
            // Goes into a list declared with the base type, so a copy that looked at the declared
            // element type alone would lose Box and Id.
            sample.Records.Add(new SpecialRecord
            {
                Target = child.Transform,
                Box = new Bounds(Vector3.One, Vector3.Up),
                Id = Guid.AllBitsSet,
            });
        });
        if (throughFile)
        {
            new AssetWriter(engine.Resources).Write("root.prefab", template);
            // From here on the loaded prefab is the template, so the comparisons below run against
            // what came back from the file.
            template = BuiltInResources.Load<SceneObject>("root")!;
        }

        SceneObject clone = template.Clone();
        // Starts at 1 because one clone exists already; 40 therefore means 40 clones in total.
        for (int i = 1; i < clones; i++)
            clone = template.Clone();
        if (clones > 1)
        {
            // Compilation is a separate task that may still be running after the last clone.
            // Waiting for both plans and then cloning once more makes the checked clone one that
            // was made after compiling had finished.
            Task[] compiling = [.. ((Type[])[typeof(Sample), typeof(SpecialRecord)]).Select(type => CopyPlan.Of(type).Compiling!)];
            Assert.True(SpinWait.SpinUntil(() => compiling.All(task => task.IsCompletedSuccessfully), TimeSpan.FromSeconds(10)));
            clone = template.Clone();
        }

        Sample original = template.Require<Sample>(), copy = clone.Require<Sample>();
        SceneObject copiedChild = clone.Find("child")!;
        // The root was left at its default pose, so the child's world position equals its local
        // (1, 2, 3).
        Assert.Equal(
            (false, 7, "tag", new Vector3(1, 2, 3)),
            (copiedChild.Active, copiedChild.Layer, copiedChild.Tag, copiedChild.Transform.Position));
        // The reference must already point into the clone when OnWake runs, not be redirected
        // afterwards.
        Assert.Same(copiedChild.Get<Sample>(), copy.OtherAtWake);
        // The second half shows that neither authoring nor cloning woke the template's own script.
        Assert.False(copy.Other!.Enabled || original.IsAwake);

        var record = Assert.IsType<SpecialRecord>(Assert.Single(copy.Records));
        Assert.NotSame(original.Records[0], record);
        Assert.Equal((copiedChild.Transform, new Bounds(Vector3.One, Vector3.Up), Guid.AllBitsSet), (record.Target, record.Box, record.Id));
        // Scratch was 5 on the template built above; 0 shows that an opted-out field starts afresh
        // in the copy.
        Assert.Equal((0, LogLevel.Error, "title", 2.5f), (copy.Scratch, copy.Level, copy.Title, copy.Speed));

        Assert.NotSame(original.Materials, copy.Materials);
        // The array is new but both places hold the template's one material, so the asset is
        // neither copied nor split in two.
        Assert.All(copy.Materials, shared => Assert.Same(original.Materials[0], shared));
        Assert.Equal((Shader.Unlit, Color.Red), (copy.Materials[0].Shader.Name, copy.Materials[0].Color));
    }

    [Authored]
    private class Record
    {
        public Transform? Target;
    }

    private sealed class SpecialRecord : Record
    {
        public Bounds Box;
        public Guid Id;
    }

    private sealed class Sample : Script
    {
        public Sample? Other;
        public List<Record> Records = [];
        public Material[] Materials = [];
        public string Title = "";
        public float Speed;

        [NotAuthored]
        public int Scratch;

        [Authored]
        public LogLevel Level { get; set; }

        public Sample? OtherAtWake { get; private set; }

        /// <summary>
        /// Keeps what Other was at wake time, which a look at Other after cloning could not tell.
        /// </summary>
        protected override void OnWake() => OtherAtWake = Other;
    }
}
