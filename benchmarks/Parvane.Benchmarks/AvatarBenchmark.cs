/*
 * Measures the cost of avatars in two engines, one after the other. The first, without graphics,
 * times dressing one avatar and stepping a crowd; the second, with a 64 x 64 screen, measures what
 * repeated loads leave behind. Dressed builds a new record on each call, and Load turns it into a
 * character in the one scene that the whole benchmark shares, under a fresh id.
 */
using Parvane.Avatars;
using Parvane.Engine.Animation;
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;
using Parvane.Framework;

namespace Parvane.Benchmarks;

public sealed class AvatarBenchmark : Benchmark
{
    private readonly Scene scene = new(SceneType.Current);

    public override void Run(Report report)
    {
        using (TestEngine engine = new())
        using (TestPackages.Mount())
        {
            engine.KeepsLog = false;
            MeasureDressing(report);
            MeasureCrowd(report, engine);
        }

        using (TestEngine engine = TestEngine.WithGraphics(64, 64))
        using (TestPackages.Mount())
        {
            engine.KeepsLog = false;
            MeasureLeaks(report, engine);
        }
    }

    /// <summary>
    /// The first entry of the list is taken, so the list must hold at least one part of the type
    /// for the female avatar.
    /// </summary>
    private static Guid First(AvatarPartType type) => ResManager.GetInsance().GetResList(AvatarGender.Female, type, 0, 0)[0].ID;

    /// <summary>The default outfit with three accessories, a head morph and both kinds of make-up.</summary>
    private static ServerAvatarData Dressed()
    {
        ServerAvatarData record = DefaultAvatar.CreateRecord(AvatarGender.Female, role: 0);
        Dictionary<string, PartBaseData?> parts = record.SelectRecord()!.AllPartData;
        foreach (string slot in (string[])["Glasses", "Earring", "Necklace", "BaseMakeup", "PupilMakeup"])
            parts[slot] = new PartBaseData { ID = First(ResManagerUtils.ConvertString2PartType(slot)) };
        // The head takes a HeadPartData in place of a plain PartBaseData, because its parts are
        // kept in a table by name and not as a single ID.
        parts["Head"] = new AvatarPartDataManager.HeadPartData { AllHeadRes = { ["Face"] = First(AvatarPartType.Face) } };
        return record;
    }

    private QuorvanCharacter Load(ServerAvatarData record)
    {
        var character = new QuorvanCharacter();
        character.ParvaneLoadAvatar(scene, Guid.NewGuid().ToString(), record, 0, null, "Avatar");
        return character;
    }

    private void MeasureDressing(Report report)
    {
        ServerAvatarData record = Dressed();
        // The record is made beforehand, so only loading is timed. Each call also destroys its
        // avatar, or the warm-up and the 101 runs would fill the scene and slow the later ones.
        report.AtMost("assembling a dressed avatar and destroying it", Milliseconds(() => Load(record).AvatarGo!.DestroyNow()), 5, "ms");

        QuorvanCharacter character = Load(record);
        string top = First(AvatarPartType.Torso).ToString();
        report.AtMost("changing a garment", Milliseconds(() => character.ChangePartType(top, "Torso", null)), 1, "ms");
        character.DeleteAvatar();
    }

    private void MeasureCrowd(Report report, TestEngine engine)
    {
        // Between walking and running, where every avatar blends two clips. Skins are only posed for a camera.
        new SceneObject("Camera").Add<Camera>().Transform.Position = new Vector3(0, 1, -5);
        // Speeds rise from 2.5 for the first avatar to 2.5 + 49 * 0.06 = 5.44 for the last, so no
        // two share a blend.
        for (int i = 0; i < 50; i++)
            Load(Dressed()).Body!.Require<Animator>().SetFloat("Speed", 2.5f + i * 0.06f);
        report.AtMost("frame of 50 running avatars", Milliseconds(() => engine.Step()), 3, "ms");
        report.AtMost("allocated in that frame", Bytes(() => engine.Step()), 0, "bytes");
    }

    private void MeasureLeaks(Report report, TestEngine engine)
    {
        new SceneObject("Camera").Add<Camera>().Transform.Position = new Vector3(0, 1, -5);
        (long bytesBefore, int objectsBefore) = After(20);
        (long bytes, int objects) = After(500);
        // The 20 rounds before have already filled what is made once, so only growth over the next
        // 500 counts. The limit of 64 KB comes to about 131 bytes for each avatar.
        report.AtMost("memory kept after 500 loads and deletes", (bytes - bytesBefore) / 1024.0, 64, "KB");
        report.AtMost("graphics objects kept after them", objects - objectsBefore, 0, "objects");

        (long, int) After(int rounds)
        {
            for (int i = 0; i < rounds; i++)
            {
                using QuorvanCharacter character = Load(Dressed());
                // A frame is drawn while the avatar is alive, so that what drawing creates for it
                // is part of the test; the end of the round then disposes of it.
                engine.Step();
            }

            engine.Run(1);
            // Assets are let go before the forced collection below, which can then reclaim their
            // memory too.
            AssetLibrary.FreeUnreferenced();
            return (GC.GetTotalMemory(forceFullCollection: true), engine.Runtime.Options.Graphics.ObjectCount);
        }
    }
}
