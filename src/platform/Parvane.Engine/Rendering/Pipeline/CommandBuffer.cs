/*
 * Records blits, global shader values and compute work as a list of commands, which Execute later
 * carries out in the order recorded. A caller rents a buffer, records into it, executes it and
 * returns it to a shared pool. Executing leaves the list as it is, so a second Execute repeats the
 * same work until Clear or Return empties it.
 */
namespace Parvane.Engine.Rendering;

/// <summary>Graphics work recorded now and done by <see cref="Execute"/>. Materials are read when it is done.</summary>
public sealed class CommandBuffer
{
    /// <summary>
    /// Buffers waiting for reuse. The stack takes no lock, so Rent and Return must not run on two
    /// threads at once.
    /// </summary>
    private static readonly Stack<CommandBuffer> Spare = [];

    private readonly List<Command> commands = [];

    private enum Operation
    {
        Blit,
        SetGlobal,
        SetKernelValue,
        RunKernel,
    }

    public string Name { get; private set; } = "";

    public static CommandBuffer Rent(string name = "")
    {
        CommandBuffer buffer = Spare.TryPop(out CommandBuffer? spare) ? spare : new CommandBuffer();
        buffer.Name = name;
        return buffer;
    }

    /// <summary>
    /// The caller must drop its reference afterwards, since a later Rent may hand the same object
    /// to someone else.
    /// </summary>
    public void Return()
    {
        // Emptied before pooling, so that the next renter starts with no commands and the idle
        // buffer holds no textures or materials.
        Clear();
        Spare.Push(this);
    }

    public void Clear() => commands.Clear();

    /// <inheritdoc cref="Graphics.Blit"/>
    public void Blit(Texture? source, RenderTexture destination, Material? material = null, int pass = 0) =>
        commands.Add(new Command(
            Operation.Blit, Value: new PropertyValue(default, 0, source), Target: destination, Material: material, Pass: pass));

    /// <summary>
    /// The number goes into the first component: 0.5 is recorded as (0.5, 0, 0, 0).
    /// </summary>
    public void SetGlobal(ShaderProperty name, float value) =>
        commands.Add(new Command(Operation.SetGlobal, name, new PropertyValue(new Vector4(value, 0, 0, 0), 1)));

    public void SetGlobal(ShaderProperty name, Texture? value) =>
        commands.Add(new Command(Operation.SetGlobal, name, new PropertyValue(default, 0, value)));

    /// <summary>Records the value that <paramref name="from"/> holds under that name now as a value of a compute kernel.</summary>
    public void SetKernelValue(ComputeShader shader, int kernel, ShaderProperty name, PropertyBlock from) =>
        commands.Add(new Command(Operation.SetKernelValue, name, from.Values[name].Detached(), Pass: kernel, Compute: shader));

    /// <inheritdoc cref="ComputeShader.Run"/>
    public void RunKernel(ComputeShader shader, int kernel, int groupsX, int groupsY = 1, int groupsZ = 1) =>
        commands.Add(new Command(Operation.RunKernel, Pass: kernel, Compute: shader, Groups: (groupsX, groupsY, groupsZ)));

    public void Execute()
    {
        foreach (Command command in commands)
        {
            switch (command.Operation)
            {
                case Operation.Blit:
                    Graphics.Blit((Texture?)command.Value.Reference, command.Target!, command.Material, command.Pass);
                    break;
                case Operation.SetGlobal:
                    // Replaces the global for later commands too, and it stays set once the buffer
                    // is done.
                    Shader.Globals.Values[command.Property] = command.Value;
                    break;
                case Operation.SetKernelValue:
                    command.Compute!.Values(command.Pass).Values[command.Property] = command.Value.Detached();
                    break;
                case Operation.RunKernel:
                    command.Compute!.Run(command.Pass, command.Groups.X, command.Groups.Y, command.Groups.Z);
                    break;
            }
        }
    }

    /// <summary>
    /// One shape serves every operation, with unused fields left at their defaults. Pass holds the
    /// kernel's index for compute commands.
    /// </summary>
    private readonly record struct Command(
        Operation Operation, ShaderProperty Property = default, PropertyValue Value = default, RenderTexture? Target = null,
        Material? Material = null, int Pass = 0, ComputeShader? Compute = null, (int X, int Y, int Z) Groups = default);
}
