using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Parvane.Engine.Scenes;

/// <summary>
/// How the authored members of one type are copied, in their order. Reflection hands each value over boxed, so a type
/// copied often has each run of fields whose values are copied as they stand, plain values and text, compiled into one
/// step that assigns them directly. Until then, and for every other member, each goes on its own.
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

    public Step[] Steps
    {
        get
        {
            if (compiled is { } steps)
                return steps;

            // Counted without a lock: two threads may both compile, and either result is right.
            if (++copies >= CopiesBeforeCompiling)
                compiled = Compile();
            return oneByOne;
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
