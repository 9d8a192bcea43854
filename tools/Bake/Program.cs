using Lampkeeper.Bake;

if (args is not ["preview", var source, var output])
{
    Console.Error.WriteLine("usage: Bake preview FILE.svg OUT.png");
    return 2;
}

try
{
    Preview.Write(source, output);
    return 0;
}
catch (Exception error) when (error is ContentException or IOException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
