/*
 * Connects signals to component methods named in content. Handler parses the text, finds the
 * class, the receiver and a fitting method, and compiles any argument, all before an instance
 * exists. The delegate it returns picks the receiver out of one instance's objects and gives the
 * action that BindHandlers binds to the signal.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Brindlemoor.Engine;

internal sealed partial class ValueCompiler
{
    private static readonly Regex HandlerSyntax =
        new(@"^(?:(?<object>@\S*) )?(?<class>[\w.]+)\.(?<method>\w+)(?:\((?<argument>.*)\))?$");

    private Assignment BindHandlers(Member signal, Node node)
    {
        var handlers = node.AsList().ConvertAll(item => Handler(item, signal.Type.GenericTypeArguments));
        return (target, objects) => handlers.ForEach(make => ((IBindableSignal)signal.Get(target)!).Bind(make(objects)));
    }

    /// <summary>Reads "Class.Method", with an optional "@Object " before it and "(argument)" after it.</summary>
    private Func<SceneObject[], Action<object?>> Handler(Node node, Type[] signalled)
    {
        if (HandlerSyntax.Match(node.AsText()) is not { Success: true, Groups: var words })
        {
            throw node.Problem("expected a handler such as Class.Method or \"@Object Class.Method(argument)\"");
        }
        var type = loader.Types.Resolve(words["class"].Value, typeof(Component), node, mayBeAbstract: true);
        var receiver = words["object"].Success
            ? InTemplate(node).Reference(Word("object"), type)
            : InTemplate(node).Nearest(type, node);

        // Empty brackets count as no argument, so Open() reads like Open.
        var hasArgument = words["argument"].Length > 0;
        var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public);
        var method = methods.Where(candidate => candidate.Name == words["method"].Value).FirstOrDefault(Accepts)
            ?? throw node.Unknown($"handler of {type.Name}", words["method"].Value, methods.Select(known => known.Name));
        var parameters = method.GetParameters();
        var argument = hasArgument ? Compile(Word("argument"), parameters[0].ParameterType) : null;

        // The receiver is looked up once per instance, but a written argument is made anew at each
        // signal.
        return objects =>
        {
            var target = receiver(objects);
            return value => method.Invoke(
                target,
                BindingFlags.DoNotWrapExceptions,
                binder: null,
                parameters.Length == 0 ? null : [argument is null ? value : argument(objects)],
                culture: null);
        };

        ScalarNode Word(string group) => new() { Origin = node.Origin, Text = words[group].Value };

        // A written argument needs a one-parameter method; without one, the method takes nothing
        // or exactly a type that the signal carries.
        bool Accepts(MethodInfo candidate) => candidate.GetParameters() switch
        {
            [] => !hasArgument,
            [var only] => hasArgument || signalled.Contains(only.ParameterType),
            _ => false,
        };
    }
}
