/*
 * Finds the static methods marked with HiddenMenuExtensionAttribute and calls them by kind through
 * reflection. The list is empty until FindExtensions has run, so Build calls it before the first
 * section that uses extensions. AttachExtensions serves callers that need only the number of
 * successes; others go through TryCall for each result.
 */
using System.Reflection;
using Kelto.Utility;

namespace Kelto;

public sealed partial class HiddenInformation
{
    // Finding and calling the methods that contribute to the menu.
    public sealed partial class HiddenWindow
    {
        private List<Extension> extensions = [];

        /// <summary>Calls every extension of a kind, and tells how many ran without error.</summary>
        public int AttachExtensions(HiddenMenuExtension kind, params object?[] arguments) =>
            ExtensionsOf(kind).Count(extension => extension.TryCall(arguments, out _));

        private IEnumerable<Extension> ExtensionsOf(HiddenMenuExtension kind) => extensions.Where(extension => extension.type == kind);

        /// <summary>
        /// IsPublic is false for a nested type, even a public one, so methods declared there are
        /// left out. Equal priorities keep the order of discovery.
        /// </summary>
        private void FindExtensions() => extensions =
        [
            .. from found in Discovery.Methods<HiddenMenuExtensionAttribute>()
               where found.Method is { IsPublic: true, DeclaringType.IsPublic: true }
               orderby found.Attribute.priority descending
               select new Extension(found.Attribute.type, found.Attribute.priority, found.Method),
        ];

        public sealed record Extension(HiddenMenuExtension type, int priority, MethodInfo method)
        {
            internal bool TryCall(object?[] arguments, out object? result)
            {
                // Arguments that do not fit the method throw as well, so one bad extension is
                // logged and the next still runs.
                try
                {
                    result = method.Invoke(null, arguments);
                    return true;
                }
                catch (Exception exception)
                {
                    LogAttachFailed(exception);
                    result = null;
                    return false;
                }
            }

            private void LogAttachFailed(Exception cause) => Log.Exception(
                new InvalidOperationException($"Hidden menu attach {type} extension failed. Target: {method.DeclaringType?.FullName}.{method.Name}", cause));
        }
    }
}
