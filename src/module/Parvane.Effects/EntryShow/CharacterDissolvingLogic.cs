namespace Parvane.Effects;

/// <summary>
/// The entry show: a card, particles and a sketched figure, and then, once the game code has bound them, the avatar
/// blooming in and the scene model dissolving into view.
/// </summary>
public sealed class CharacterDissolvingLogic : Script
{
    public MeshRenderer? bgQuadMr;
    public MeshRenderer? humanSketchMr;
    public SceneObject? humanSketchParticles;

    /// <summary>The edge of the scene model's dissolve.</summary>
    public Color sceneModelColor;

    public Color humanModelColor;

    /// <summary>Replays the show, and clears itself.</summary>
    public bool startTest;

    public AnimSettings showBgQuad = new(1, 0, false);
    public AnimSettings showParticles = new(0.1f, 0.5f, true);
    public AnimSettings showHumanSketch = new(1, 0.5f, false);
    public AnimSettings activeStructureGo = new(1, 0.5f, true);
    public AnimSettings hideBgQuad = new(1, -2, true);
    public AnimSettings showHumanModel = new(3, 0, true);
    public AnimSettings hideHumanSketch = new(1.5f, 0, true);
    public AnimSettings hideParticles = new(3, 0, true);
    public AnimSettings showStructure = new(1, 3, false);

    private SceneObject? humanModelRootObj;
    private SceneObject? structureRootObj;
    private bool hasResources;
    private AnimBrain? brain;

    /// <summary>The one that woke last.</summary>
    public static CharacterDissolvingLogic? Instance { get; private set; }

    public Action? BeforeShowHumanModelClbk { get; set; }

    public Action? AfterShowSceneModelClbk { get; set; }

    /// <summary>Until this is called the show holds at the sketch.</summary>
    public void BindResources(SceneObject? humanRootGo_, SceneObject? structureRootGo_)
    {
        (humanModelRootObj, structureRootObj, hasResources) = (humanRootGo_, structureRootGo_, true);

        // The show switches its dissolving on in the middle of its course; drawn with it once now, it does not stall then.
        if (humanRootGo_ is { IsAlive: true })
            Graphics.Prepare(humanRootGo_.GetAllInChildren<Renderer>(includeInactive: true), StateShowHumanModelInBloomingMode.Keyword);
        if (structureRootGo_ is { IsAlive: true })
            Graphics.Prepare(structureRootGo_.GetAllInChildren<Renderer>(includeInactive: true), ModelState<Renderer>.WorldKeyword);
    }

    protected override void OnWake() => Instance = this;

    protected override void OnFirstFrame() => Play();

    protected override void OnFrame()
    {
        brain?.Update();
        if (!startTest)
            return;

        startTest = false;
        Play();
    }

    private SceneObject? GetHumanModelRootObj() => humanModelRootObj;

    private SceneObject? GetStructureRootObj() => structureRootObj;

    private void Play()
    {
        const float cue = 0.1f;
        IAnimState[] script =
        [
            new StateShowBgQuad(showBgQuad.duration, showBgQuad.delay, bgQuadMr),
            new StateShowParticles(showParticles.duration, showParticles.delay, humanSketchParticles) { IsAsync = showParticles.isAsync },
            new StateShowHumanSketch(showHumanSketch.duration, showHumanSketch.delay, humanSketchMr),
            new StateWaitResourcesLoading(() => !hasResources),
            new StateActiveSceneModel(activeStructureGo.duration, activeStructureGo.delay, GetStructureRootObj)
            {
                IsAsync = activeStructureGo.isAsync,
            },
            new StateHideBgQuad(hideBgQuad.duration, hideBgQuad.delay, bgQuadMr) { IsAsync = hideBgQuad.isAsync },
            new StateDoCallback(cue, showHumanModel.delay - cue, () => BeforeShowHumanModelClbk?.Invoke()) { IsAsync = true },
            new StateShowHumanModelInBloomingMode(showHumanModel.duration, showHumanModel.delay, humanModelColor, GetHumanModelRootObj)
            {
                IsAsync = showHumanModel.isAsync,
            },
            new StateHideHumanSketch(hideHumanSketch.duration, hideHumanSketch.delay, humanSketchMr) { IsAsync = hideHumanSketch.isAsync },
            new StateHideParticles(hideParticles.duration, hideParticles.delay, humanSketchParticles) { IsAsync = hideParticles.isAsync },
            new StateShowSceneModel(showStructure.duration, showStructure.delay, sceneModelColor, GetStructureRootObj),
            new StateDoCallback(cue, -1, () => AfterShowSceneModelClbk?.Invoke()),
        ];
        brain = new AnimBrain();
        Array.ForEach(script, brain.AddState);
        brain.Start();
    }

    /// <summary>A step's times, in seconds, and whether it runs beside the next one.</summary>
    public record struct AnimSettings(float duration, float delay, bool isAsync);
}
