using System.Reflection;
using Xunit.Sdk;

namespace Hokm.Tests;

/// <summary>Runs a theory once in each language, so that it leaves its pictures in both.</summary>
public sealed class BothLanguagesAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Language.Persian], [Language.English]];
}
