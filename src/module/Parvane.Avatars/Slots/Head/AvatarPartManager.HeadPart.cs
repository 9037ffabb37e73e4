/*
 * Shapes the avatar's head by adding up vertex differences, one set for each morph category. A
 * restore adopts the head, backs up its face texture and pristine vertices, and then applies the
 * saved morphs one by one. ApplyMorph loads a morph model, measures it with PartuteHeadDiffData,
 * stores the result under its category and calls RebuildMesh, which starts from the pristine
 * arrays each time. AllFaceBlendShpeData and AllHeadResDesc hold the morphs worn, while AllHeadRes
 * belongs to the saved record and may also name one that failed to load.
 */
using static Parvane.Avatars.AvatarPartDataManager;

namespace Parvane.Avatars;

public static partial class AvatarPartManager
{
    /// <summary>
    /// Adopts the "Head" that the body model carries and shapes it with one morph for each category: the mesh is always
    /// the pristine one plus the differences of the morphs worn.
    /// </summary>
    public sealed class HeadPart() : AvatarBasePart(AvatarPartType.Head, new HeadPartData())
    {
        /// <summary>The shader by which the face is told from the head's other materials.</summary>
        public const string SkinShader = "Parvane/Skin";

        /// <summary>
        /// The key is the resource's Type, which has to equal the AvatarPartType name that
        /// CleanHeadPartRes looks up.
        /// </summary>
        public readonly Dictionary<string, HeadDiffData> AllFaceBlendShpeData = [];
        public readonly Dictionary<string, AvatarResDesc> AllHeadResDesc = [];
        /// <summary>
        /// Null until SaveHeadOriginData copies the arrays from the mesh, which has to happen
        /// before the first morph replaces it.
        /// </summary>
        public Vector3[]? HeadOriginVertices;
        public Vector3[]? HeadOriginNormals;
        public Vector4[]? HeadOriginTangents;

        /// <summary>The face without make-up.</summary>
        public Texture? OriginalFaceTexture;

        public string FaceDiffuseTextureSlotName = "_BaseMap";

        // The mesh asset is shared by every head of this model, so the first morph makes a copy.
        private Mesh? ownMesh;

        /// <summary>
        /// A missing dictionary is created inside the record, so that what is added here gets saved
        /// with it.
        /// </summary>
        private Dictionary<string, Guid> AllHeadRes => ((HeadPartData)PartData!).AllHeadRes ??= [];

        private SkinnedMeshRenderer? HeadRenderer => PartObject.Exists() ? PartObject.GetOrAdd<SkinnedMeshRenderer>() : null;

        public Material? GetFaceMaterial()
        {
            Material[] materials = HeadRenderer?.OwnMaterials ?? [];
            // Falls back to the first material when none has the skin shader, and to null when
            // there is no head or no material.
            return Array.Find(materials, static material => material.Shader.Name == SkinShader) ?? materials.FirstOrDefault();
        }

        public Texture? GetOriginalFaceTexture() => OriginalFaceTexture;

        public string GetDiffuseTextureSlotName() => FaceDiffuseTextureSlotName;

        public override void LoadResourceDescByAvatar(string? PartJsonData, SceneObject ParentObject, OnLoadPartRes? LoadPartResCallback)
        {
            // Adopts the child named after the slot only when nothing is saved; with a text this
            // call changes nothing.
            base.LoadResourceDescByAvatar(PartJsonData, ParentObject, null);
            if (string.IsNullOrEmpty(PartJsonData))
            {
                BackupFaceOriginalTextures();
                LoadPartResCallback?.Invoke(IsCptValid(), PartObject);
                return;
            }

            // The outcome is ignored because an ID without a resource still adopts the head
            // already under the parent; IsCptValid decides below.
            LoadPartResById(ReadRecord<HeadPartData>(PartJsonData).ID, ParentObject, null);
            BackupFaceOriginalTextures();
            SaveHeadOriginData();
            // One morph that fails makes the restore report false, though the others stay applied.
            bool complete = ApplySavedMorphs() && IsCptValid();
            LoadPartResCallback?.Invoke(complete, null);
        }

        public void ChangeHeadPartRes(Guid ResID, Action<bool>? Result)
        {
            // Not judged by the saved record, which also keeps a morph that could not be restored.
            bool worn = IsCptValid() && (AllHeadResDesc.Values.Any(descriptor => descriptor.ID == ResID) || ApplyMorph(ResID));
            Result?.Invoke(worn);
        }

        public void CleanHeadPartRes(AvatarPartType ResType, Action<bool>? Result)
        {
            string category = ResType.ToString();
            // A saved morph that was never applied has no differences here, so it stays in the
            // record and the result is false.
            bool wasWorn = AllFaceBlendShpeData.Remove(category) && AllHeadRes.Remove(category);
            if (wasWorn)
            {
                AllHeadResDesc.Remove(category);
                // Needed for the last morph: with none left to apply, ApplySavedMorphs would not
                // rebuild and the removed shape would stay visible.
                RebuildMesh();
                ApplySavedMorphs();
            }

            Result?.Invoke(wasWorn);
        }

        protected override void OnDestroyed() => ownMesh?.DestroyNow();

        /// <summary>What blend shape 0 of a model does at full weight; null, with an error line, when it has none to measure.</summary>
        private static HeadDiffData? PartuteHeadDiffData(string? ResPath)
        {
            // Works on a clone, because the shape weight is set on the instance, which is
            // destroyed again below.
            SceneObject? instance = LoadHelper.LoadAssetSync<SceneObject>(AvatarPaths.Bundles + ResPath)?.Clone();
            HeadDiffData? diff = null;
            if (instance?.GetInChildren<SkinnedMeshRenderer>() is { Mesh: { BlendShapes.Count: > 0 } plain } renderer)
            {
                var baked = new Mesh();
                renderer.SetShapeWeight(0, SkinnedMeshRenderer.FullWeight);
                renderer.Bake(baked);
                diff = HeadDiffData.Between(plain, baked);
            }
            else
            {
                EngineLog.Error($"Can't find SkinnedMeshRenderer in morphy ResPath = {ResPath}");
            }

            instance?.DestroyNow();
            return diff;
        }

        private bool ApplySavedMorphs()
        {
            bool all = true;
            // ApplyMorph writes to AllHeadRes, so the loop runs over a copy of the IDs.
            foreach (Guid id in AllHeadRes.Values.ToList())
                all &= ApplyMorph(id);
            return all;
        }

        private bool ApplyMorph(Guid id)
        {
            if (!IsCptValid())
                return false;

            EngineLog.Info($"加载贴图路径：{id}");
            if (ResManager.GetInsance().GetRes(id) is not { Type: { } category } descriptor)
                return false;

            // Also serves a head restored without saved data, whose arrays have not been taken
            // yet.
            SaveHeadOriginData();
            if (PartuteHeadDiffData(descriptor.PackageFilePath) is not { } diff)
                return false;
            // There must be a difference for each head vertex: for 1000 vertices, 999 differences
            // are refused and 1000 accepted.
            if (HeadOriginVertices is null || diff.DiffVertices.Length < HeadOriginVertices.Length)
            {
                EngineLog.Error($"The morph {descriptor.PackageFilePath} does not fit this head.");
                return false;
            }

            (AllHeadResDesc[category], AllFaceBlendShpeData[category], AllHeadRes[category]) = (descriptor, diff, id);
            // Starting from the pristine arrays drops the former morph of this category instead of
            // adding the new one to it.
            RebuildMesh();
            return true;
        }

        private void RebuildMesh()
        {
            if (HeadRenderer is not { Mesh: { } shown } renderer)
                return;

            // AddTo changes the arrays it is given, so it gets copies. The originals are present
            // because a morph is stored only after they were taken.
            Vector3[] vertices = [.. HeadOriginVertices!], normals = [.. HeadOriginNormals!];
            Vector4[] tangents = [.. HeadOriginTangents!];
            foreach (HeadDiffData diff in AllFaceBlendShpeData.Values)
                diff.AddTo(vertices, normals, tangents);

            // The first rebuild copies the shared mesh; later ones write into that same copy.
            renderer.Mesh = ownMesh ??= shown.Copy();
            ownMesh.Positions = vertices;
            ownMesh.Normals = normals;
            ownMesh.Tangents = tangents;
        }

        private void SaveHeadOriginData()
        {
            if (HeadOriginVertices is null && HeadRenderer?.Mesh is { } mesh)
                (HeadOriginVertices, HeadOriginNormals, HeadOriginTangents) = ([.. mesh.Positions], [.. mesh.Normals], [.. mesh.Tangents]);
        }

        /// <summary>
        /// The first texture found is kept, so a later call cannot replace it with a face that
        /// wears make-up.
        /// </summary>
        private void BackupFaceOriginalTextures() =>
            OriginalFaceTexture ??= GetFaceMaterial()?.Properties.GetTexture(FaceDiffuseTextureSlotName);
    }
}
