namespace Parvane.Engine.Rendering;

/// <summary>Graphics work recorded now and done by <see cref="Execute"/>. Materials are read when it is done.</summary>
public sealed class CommandBuffer
{
    private static readonly Stack<CommandBuffer> Spare = [];

    private readonly List<Command> commands = [];

    private enum Operation
    {
        Blit,
        SetGlobal,
    }

    public string Name { get; private set; } = "";

    public static CommandBuffer Rent(string name = "")
    {
        CommandBuffer buffer = Spare.TryPop(out CommandBuffer? spare) ? spare : new CommandBuffer();
        buffer.Name = name;
        return buffer;
    }

    public void Return()
    {
        Clear();
        Spare.Push(this);
    }

    public void Clear() => commands.Clear();

    /// <inheritdoc cref="Graphics.Blit"/>
    public void Blit(Texture? source, RenderTexture destination, Material? material = null, int pass = 0) =>
        commands.Add(new Command(Operation.Blit, Value: new PropertyValue(default, 0, source), Target: destination, Material: material, Pass: pass));

    public void SetGlobal(ShaderProperty name, float value) =>
        commands.Add(new Command(Operation.SetGlobal, name, new PropertyValue(new Vector4(value, 0, 0, 0), 1)));

    public void SetGlobal(ShaderProperty name, Texture? value) => commands.Add(new Command(Operation.SetGlobal, name, new PropertyValue(default, 0, value)));

    public void Execute()
    {
        foreach (Command command in commands)
        {
            if (command.Operation == Operation.Blit)
                Graphics.Blit((Texture?)command.Value.Reference, command.Target!, command.Material, command.Pass);
            else
                Shader.Globals.Values[command.Property] = command.Value;
        }
    }

    private readonly record struct Command(
        Operation Operation, ShaderProperty Property = default, PropertyValue Value = default, RenderTexture? Target = null, Material? Material = null, int Pass = 0);
}
