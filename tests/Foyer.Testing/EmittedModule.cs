using System.Reflection;
using System.Reflection.Emit;
using Foyer.Engine;

namespace Foyer.Testing;

/// <summary>Makes real code modules that no test references, and that exist only as bytes.</summary>
public static class EmittedModule
{
    /// <summary>A module with one component, which logs a greeting when it wakes unless it inherits one.</summary>
    public static byte[] WithComponent(string module, string component, Type parent, string? greeting = null)
    {
        var assembly = new PersistedAssemblyBuilder(new AssemblyName(module), typeof(object).Assembly);
        var type = assembly.DefineDynamicModule(module).DefineType(component, TypeAttributes.Public, parent);
        type.DefineDefaultConstructor(MethodAttributes.Public);
        if (greeting is not null)
        {
            var code = type.DefineMethod("OnWake", MethodAttributes.Family | MethodAttributes.Virtual).GetILGenerator();
            code.Emit(OpCodes.Ldstr, greeting);
            code.Emit(OpCodes.Ldnull);
            code.Emit(OpCodes.Call, typeof(Log).GetMethod(nameof(Log.Info))!);
            code.Emit(OpCodes.Ret);
        }

        type.CreateType();
        using var image = new MemoryStream();
        assembly.Save(image);
        return image.ToArray();
    }
}
