using static Parvane.Avatars.AvatarPartDataManager;

namespace Parvane.Avatars;

public static partial class AvatarPartManager
{
    public sealed class BaseMakeupPart() : MakeupPart<BaseMakeupPartData, BaseMakeupInstanceData>(AvatarPartType.BaseMakeup)
    {
        /// <param name="ResID">All zero takes the make-up off, with the result false.</param>
        public void ChangeBaseMakeupByGUID(Guid ResID, Action<bool>? Result) => Change(ResID, Result);

        protected override void ShowLayer() => Owner.Get<FaceMakeupPart>()?.MarkDirty();
    }

    /// <summary>Paints the base make-up onto the face. It has no saved data and no instance.</summary>
    public sealed class FaceMakeupPart() : AvatarBasePart(AvatarPartType.FaceMakeup, null)
    {
        /// <summary>
        /// Never cleared: from the first mark on, the face is composed late in every frame, though a face whose
        /// pictures have not changed since is kept as it is.
        /// </summary>
        public bool bDirty;

        public Material? ComposeTextureMaterial;

        private readonly MakeupCanvas canvas = new();

        public void MarkDirty() => bDirty = true;

        /// <param name="obj">The head's instance.</param>
        public void UpdateFaceMakeup(SceneObject obj)
        {
            if (Owner.Get<BaseMakeupPart>() is not { } makeup)
                EngineLog.Error("BaseMakeupPart component not found");
            else if (obj.Get<SkinnedMeshRenderer>() is null)
                EngineLog.Error("SkinnedMeshRenderer component not found");
            else if (Owner.Get<HeadPart>() is not { } head)
                EngineLog.Error("HeadPart component not found");
            else if (ComposeTextureMaterial is not null && head.OriginalFaceTexture is { } bare && head.GetFaceMaterial() is { } face)
            {
                // Painting the same layer over the same picture again would give the same face, and a texture painted
                // in the frame that draws with it holds the renderer up until the painting is done.
                Texture? layer = makeup.PartonentData.MakeupDiffuseTexture;
                if (canvas.Holds(face.Properties.GetTexture(head.FaceDiffuseTextureSlotName), bare, layer, ComposeTextureMaterial))
                    return;

                RenderTexture composed = canvas.PartoseTextures(bare, layer, ComposeTextureMaterial);
                composed.Wrap = TextureWrap.Mirror;
                face.Properties.Set(head.FaceDiffuseTextureSlotName, composed);
            }
        }

        protected override void OnWake() => ComposeTextureMaterial = MakeupCanvas.LoadMaterial();

        protected override void OnLateFrame()
        {
            if (!bDirty)
                return;

            if (Owner.Find(nameof(AvatarPartType.Body)) is not { } body)
                EngineLog.Error("Can't find the head object: the avatar has no Body");
            else if (body.Find(nameof(AvatarPartType.Head)) is { } head)
                UpdateFaceMakeup(head);
        }

        protected override void OnDestroyed() => canvas.Release();
    }

    /// <summary>Paints its layer onto the pupils at once.</summary>
    public sealed class PupilMakeupPart() : MakeupPart<PupilMakeupPartData, PupilMakeupInstanceData>(AvatarPartType.PupilMakeup)
    {
        public Material? ComposeTextureMaterial;

        /// <summary>The pupils without make-up.</summary>
        public Texture? OriginalPupilTexture;

        public string PupilTextureSlotName = "_BaseMap";

        /// <summary>Which of the head's materials is the pupils'.</summary>
        public int materialIndex = 3;

        private readonly MakeupCanvas canvas = new();

        private Material? PupilMaterial =>
            Owner.Find("Body/Head")?.Get<SkinnedMeshRenderer>()?.OwnMaterials.ElementAtOrDefault(materialIndex);

        public string GetPupilTextureSlotName() => PupilTextureSlotName;

        public Texture? GetOriginalPupilTexture() => OriginalPupilTexture;

        /// <param name="ResID">All zero takes the make-up off, with the result false.</param>
        public void ChangePupilMakeupByGUID(Guid ResID, Action<bool>? Result) => Change(ResID, Result);

        public override void LoadResourceDescByAvatar(string? PartJsonData, SceneObject ParentObject, OnLoadPartRes? LoadPartResCallback)
        {
            BackupPupilOriginalTextures();
            base.LoadResourceDescByAvatar(PartJsonData, ParentObject, LoadPartResCallback);
        }

        protected override void ShowLayer()
        {
            if (PupilMaterial is not { } pupil)
                return;

            canvas.Release();
            pupil.Properties.Set(PupilTextureSlotName, PartosePupilTexture());
        }

        protected override void OnWake() => ComposeTextureMaterial = MakeupCanvas.LoadMaterial();

        protected override void OnDestroyed() => canvas.Release();

        private void BackupPupilOriginalTextures() => OriginalPupilTexture ??= PupilMaterial?.Properties.GetTexture(PupilTextureSlotName);

        private Texture? PartosePupilTexture() =>
            OriginalPupilTexture is { } bare && ComposeTextureMaterial is { } material && PartonentData.MakeupDiffuseTexture is { } layer
                ? canvas.PartoseTextures(bare, layer, material)
                : OriginalPupilTexture;
    }
}
