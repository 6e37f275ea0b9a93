#!/usr/bin/env python3
"""Writes tests/Nimbral.Tests/Fixtures/State/entries.json: saved-entry texts computed independently of the game.

An entry text is the lower-case hex MD5 of the plain text's UTF-8 bytes, ".", and the Base64 of the
AES-128-CBC / PKCS#7 cipher of those bytes, with key = bytes 0..15 and IV = bytes 16..31 of
PBKDF2-HMAC-SHA1(password, salt, 100 iterations, 32 bytes). Uses the `cryptography` package.
Run from the repository root:  python3 tools/state/make_entry_fixtures.py
"""
import base64
import hashlib
import json
import pathlib

from cryptography.hazmat.primitives import hashes, padding
from cryptography.hazmat.primitives.ciphers import Cipher, algorithms, modes
from cryptography.hazmat.primitives.kdf.pbkdf2 import PBKDF2HMAC

ROOT = pathlib.Path(__file__).resolve().parents[2]
SETTINGS = ROOT / "src/Game/data/settings.json"
OUT = ROOT / "tests/Nimbral.Tests/Fixtures/State/entries.json"

PLAINS = ["", "TotalEnergy", "50", "-1", "0.5", "lockPlane1", "highScore", "exactly16bytes!!", "Ünïcödé ✈"]


def entry(password: str, salt: str, plain: str) -> str:
    kdf = PBKDF2HMAC(algorithm=hashes.SHA1(), length=32, salt=salt.encode("utf-8"), iterations=100)
    derived = kdf.derive(password.encode("utf-8"))
    padder = padding.PKCS7(128).padder()
    data = padder.update(plain.encode("utf-8")) + padder.finalize()
    enc = Cipher(algorithms.AES(derived[:16]), modes.CBC(derived[16:])).encryptor()
    cipher = enc.update(data) + enc.finalize()
    return hashlib.md5(plain.encode("utf-8")).hexdigest() + "." + base64.b64encode(cipher).decode("ascii")


def main() -> None:
    settings = json.loads(SETTINGS.read_text(encoding="utf-8"))
    password, salt = settings["profilePassword"], settings["profileSalt"]
    fixture = {
        "made_by": "tools/state/make_entry_fixtures.py (python cryptography package), from src/Game/data/settings.json",
        "entries": [{"plain": p, "entry": entry(password, salt, p)} for p in PLAINS],
        "foreign": {"password": "another_pw", "salt": "Zz9yXx8w", "plain": "TotalEnergy",
                    "entry": entry("another_pw", "Zz9yXx8w", "TotalEnergy")},
    }
    OUT.write_text(json.dumps(fixture, ensure_ascii=False, indent=2) + "\n", encoding="utf-8")


if __name__ == "__main__":
    main()
