namespace Sarvo.Runtime;
