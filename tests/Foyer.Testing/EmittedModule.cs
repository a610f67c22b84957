using System.Reflection;
using System.Reflection.Emit;
using Foyer.Engine;

namespace Foyer.Testing;

/// <summary>Makes real code modules that no test references, and that exist only as bytes.</summary>
public static class EmittedModule
{
    /// <summary>A module with one component, which logs a greeting when it wakes unless it inherits one.</summary>
    public static byte[] WithComponent(string module, string component, Type parent, string? greeting = null) =>
        Build(module, component, parent, (_, type) =>
        {
            if (greeting is null)
                return;

            var code = type.DefineMethod("OnWake", MethodAttributes.Family | MethodAttributes.Virtual).GetILGenerator();
            code.Emit(OpCodes.Ldstr, greeting);
            code.Emit(OpCodes.Ldnull);
            code.Emit(OpCodes.Call, typeof(Log).GetMethod(nameof(Log.Info))!);
            code.Emit(OpCodes.Ret);
        });

    /// <summary>A module with one component, and an initialiser that throws when the module's code is first used.</summary>
    public static byte[] WithFailingInitialiser(string module, string component, Type parent, string failure) =>
        Build(module, component, parent, (code, _) =>
        {
            const MethodAttributes initialiser = MethodAttributes.Private | MethodAttributes.Static
                | MethodAttributes.SpecialName | MethodAttributes.RTSpecialName;
            var body = code.DefineGlobalMethod(".cctor", initialiser, null, Type.EmptyTypes).GetILGenerator();
            body.Emit(OpCodes.Ldstr, failure);
            body.Emit(OpCodes.Newobj, typeof(InvalidOperationException).GetConstructor([typeof(string)])!);
            body.Emit(OpCodes.Throw);
            code.CreateGlobalFunctions();
        });

    /// <summary>A module with one component, to which the caller adds members of its own.</summary>
    public static byte[] WithMembers(string module, string component, Type parent, Action<TypeBuilder> add) =>
        Build(module, component, parent, (_, type) => add(type));

    private static byte[] Build(string module, string component, Type parent, Action<ModuleBuilder, TypeBuilder> add)
    {
        var assembly = new PersistedAssemblyBuilder(new AssemblyName(module), typeof(object).Assembly);
        var code = assembly.DefineDynamicModule(module);
        var type = code.DefineType(component, TypeAttributes.Public, parent);
        type.DefineDefaultConstructor(MethodAttributes.Public);
        add(code, type);

        type.CreateType();
        using var image = new MemoryStream();
        assembly.Save(image);
        return image.ToArray();
    }
}
