using System.CommandLine;

var root = new RootCommand("Acequia's tools for developers.")
{
};
return root.Parse(args).Invoke();
