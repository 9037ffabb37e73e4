using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Parvane.Engine.Scenes;

/// <summary>
/// How the authored members of one type are copied, in their order. Reflection hands each value over boxed, so a type
/// copied often has each run of fields whose values are copied as they stand, plain values and text, compiled into one
/// step that assigns them directly. Until then, and for every other member, each goes on its own. Compiling runs on a
/// worker: the first compilation in a process takes tens of milliseconds, too long for a frame.
/// </summary>
internal sealed class CopyPlan
{
    // Compiling costs about as much as a few hundred reflected copies; most types are copied a handful of times.
    private const int CopiesBeforeCompiling = 16;

    // Weak, so that the types of replaced game code can be unloaded.
    private static readonly ConditionalWeakTable<Type, CopyPlan> Plans = [];

    private readonly Type type;
    private readonly Step[] oneByOne;
    private Step[]? compiled;
    private int copies;

    private CopyPlan(Type type)
    {
        this.type = type;
        oneByOne = [.. AuthoredMember.Of(type).Select(member => new Step(member, null))];
    }

    public static CopyPlan Of(Type type) => Plans.GetValue(type, static type => new CopyPlan(type));

    /// <summary>Set once this type's copies are to be compiled; done once they are, or once compiling has failed.</summary>
    internal Task? Compiling { get; private set; }

    public Step[] Steps
    {
        get
        {
            if (Volatile.Read(ref compiled) is { } steps)
                return steps;

            // Counted without a lock: two threads that copy at once may both start compiling, and either result is right.
            if (++copies == CopiesBeforeCompiling)
                Compiling = Task.Run(CompileInBackground);
            return oneByOne;
        }
    }

    private void CompileInBackground()
    {
        try
        {
            Volatile.Write(ref compiled, Compile());
        }
        catch (Exception problem) when (problem is ArgumentException or InvalidOperationException)
        {
            // The copies go on one member at a time, which is slower but the same.
            EngineLog.Exception(problem, $"Compiling the copy of {type}");
        }
    }

    private Step[] Compile()
    {
        List<Step> steps = [];
        List<FieldInfo> run = [];
        foreach (Step step in oneByOne)
        {
            if (step.Member!.Field is { IsInitOnly: false } field && (field.FieldType.IsValueType || field.FieldType == typeof(string)))
            {
                run.Add(field);
                continue;
            }

            EndRun(steps, run);
            steps.Add(step);
        }

        EndRun(steps, run);
        return [.. steps];
    }

    private void EndRun(List<Step> steps, List<FieldInfo> run)
    {
        if (run.Count == 0)
            return;

        ParameterExpression from = Expression.Parameter(typeof(object)), to = Expression.Parameter(typeof(object));
        ParameterExpression source = Expression.Variable(type), target = Expression.Variable(type);
        Expression[] body =
        [
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
            .. run.Select(field => Expression.Assign(Expression.Field(target, field), Expression.Field(source, field))),
        ];
        steps.Add(new Step(null, Expression.Lambda<Action<object, object>>(Expression.Block([source, target], body), from, to).Compile()));
        run.Clear();
    }

    /// <summary>One member copied through reflection, or a run of fields copied at once.</summary>
    public readonly record struct Step(AuthoredMember? Member, Action<object, object>? Fields);
}
