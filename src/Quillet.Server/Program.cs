using Quillet.Server;

WebApplication app = ServerApp.Build(args);
app.Run();

/// <summary>The program, named so the test host can start it.</summary>
public partial class Program;
