using System.Reflection;
using Orbiqa.Engine;

namespace Orbiqa.Cards;

/// <summary>
/// Reaches the question game's controller (<c>QuestionManeger.Instance.UpdateStatusOfQuestionCard</c>) when its
/// scene is loaded. Bound by name once, so the card scene builds and runs whether or not the question game is
/// part of the build; a controller whose scene has been unloaded counts as absent.
/// </summary>
static class QuestionGameLink
{
    const string ControllerName = "QuestionManeger";
    static readonly Lazy<(MemberInfo? instance, MethodInfo? update)> Binding = new(Bind);

    public static void UpdateStatusOfQuestionCard(string cardName, bool status)
    {
        var (instanceMember, update) = Binding.Value;
        if (instanceMember == null || update == null) return;
        if (ReadInstance(instanceMember) is not Behaviour controller || !LoadedScene.Holds(controller)) return;
        try { update.Invoke(controller, new object[] { cardName, status }); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    static object? ReadInstance(MemberInfo m) => m switch
    {
        FieldInfo f => f.GetValue(null),
        PropertyInfo p => p.GetValue(null),
        _ => null,
    };

    static (MemberInfo?, MethodInfo?) Bind()
    {
        var type = typeof(QuestionGameLink).Assembly.GetTypes().FirstOrDefault(t => t.Name == ControllerName);
        if (type == null) return (null, null);
        const BindingFlags statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        MemberInfo? instance = (MemberInfo?)type.GetField("Instance", statics) ?? type.GetProperty("Instance", statics);
        var update = type.GetMethod("UpdateStatusOfQuestionCard", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance,
            binder: null, types: new[] { typeof(string), typeof(bool) }, modifiers: null);
        return (instance, update);
    }
}
